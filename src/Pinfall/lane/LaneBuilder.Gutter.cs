using System.Numerics;
using Pinfall.Art.Lanes;
using Pinfall.Platform;
using static Pinfall.Lane.LaneGeometry;

namespace Pinfall.Lane;

/// <summary>A gutter beside the lane (its shape is <see cref="GutterShape"/>), the deck's shoulder over it, and the capping beyond.</summary>
public static partial class LaneBuilder
{
    /// <summary>Thick walls, so a pin thrown hard into the gutter cannot pass through one.</summary>
    private const float GutterWallThickness = 1.2f;

    private static void BuildGutter(Scene scene, float side, float length, float midZ, PictureHandle laneSurface)
    {
        var stations = GutterShape.Stations;
        for (var s = 0; s < stations.Length - 1; s++)
        {
            var near = GutterShape.Profile(stations[s].InnerX);
            var far = GutterShape.Profile(stations[s + 1].InnerX);
            for (var i = 0; i < near.Length - 1; i++)
            {
                var inside = GutterShape.InsideOf(near[i + 1] - near[i]);
                if (near[i] == far[i] && near[i + 1] == far[i + 1])
                {
                    // A stretch that runs straight is a box: cheaper for the pins flying into it than a hull.
                    AddGutterWall(scene, side, near[i], near[i + 1], inside, stations[s].Z, stations[s + 1].Z);
                    continue;
                }

                Vector2[] face = [near[i], near[i + 1], far[i], far[i + 1]];
                var points = new Vector3[8];
                for (var k = 0; k < 4; k++)
                {
                    var z = k < 2 ? stations[s].Z : stations[s + 1].Z;
                    points[k] = Mirror(face[k], z, side);
                    points[k + 4] = Mirror(face[k] - (inside * GutterWallThickness), z, side);
                }

                AddStaticHull(scene, "GutterBody", points, LaneTuning.LaneFriction, LaneTuning.LaneRestitution);
            }
        }

        BuildDeckShoulder(scene, side, laneSurface);

        // Solid below the gutter down to the basement, so nothing in the pit slides in under it.
        var underTop = -GutterDepth - 0.6f;
        var under = new Vector3(GutterWidth + 0.05f, underTop - BasementTop, length);
        AddStatic(scene, "UnderGutter", new Vector3(side * (GutterCentreX + 0.025f), (underTop + BasementTop) * 0.5f, midZ), under, 0.3f, 0.1f);

        var mesh = scene.Assets.AddMesh(side > 0f ? "lane/gutter-left" : "lane/gutter-right", () => LaneMeshes.Loft(Array.ConvertAll(stations, st => st.Z), Array.ConvertAll(stations, st => GutterShape.Profile(st.InnerX)), side));
        AddLook(scene, "Gutter", Vector3.Zero, mesh, LaneMaterials.Gutter);

        // The capping board between this lane's gutter and the wall, its top a little above the lane.
        var cap = new Vector3(CappingWidth, 0.4f, ApproachZ - MaskingFrontZ);
        var capMesh = scene.Assets.AddMesh("lane/capping", () => LaneMeshes.Box(cap));
        AddStatic(scene, "Capping", new Vector3(side * (KickbackX + (CappingWidth * 0.5f)), 0.1f - 0.2f, (ApproachZ + MaskingFrontZ) * 0.5f), cap, 0.3f, 0.3f, capMesh, LaneMaterials.Capping);
    }

    /// <summary>
    /// The back of the deck, wider than the lane: a wedge of deck from the lane's edge out to the
    /// gutter's stepped rim, flush with the lane and drawn with the lane's own boards.
    /// </summary>
    private static void BuildDeckShoulder(Scene scene, float side, PictureHandle laneSurface)
    {
        const float depth = 1f;
        float from = DeckShoulderFromZ, to = DeckShoulderToZ, end = PitEdgeZ;
        Vector3 P(float x, float y, float z) => new(side * x, y, z);
        Vector3[] hull =
        [
            P(LaneHalfWidth, 0f, from), P(LaneHalfWidth, -depth, from),
            P(LaneHalfWidth, 0f, end), P(LaneHalfWidth, -depth, end),
            P(DeckHalfWidth, 0f, to), P(DeckHalfWidth, -depth, to),
            P(DeckHalfWidth, 0f, end), P(DeckHalfWidth, -depth, end),
        ];
        AddStaticHull(scene, "DeckShoulder", hull, LaneTuning.LaneFriction, LaneTuning.LaneRestitution);

        // The lane picture runs u from +x to -x across the lane and v from the pit to the foul line;
        // the shoulder carries on its outer boards (the picture repeats).
        Vector3[] top = [P(LaneHalfWidth, 0f, from), P(DeckHalfWidth, 0f, to), P(DeckHalfWidth, 0f, end), P(LaneHalfWidth, 0f, end)];
        var uvs = Array.ConvertAll(top, p => new Vector2((LaneHalfWidth - p.X) / (LaneHalfWidth * 2f), (p.Z - PitEdgeZ) / (FoulLineZ - PitEdgeZ)));
        var mesh = scene.Assets.AddMesh(side > 0f ? "lane/shoulder-left" : "lane/shoulder-right", () => LaneMeshes.TopFace(top, uvs));
        AddLook(scene, "DeckShoulder", Vector3.Zero, mesh, new Material { Picture = laneSurface, Gloss = 0.8f });
    }

    private static void AddGutterWall(Scene scene, float side, Vector2 from, Vector2 to, Vector2 inside, float nearZ, float farZ)
    {
        var along = to - from;
        var middle = ((from + to) * 0.5f) - (inside * (GutterWallThickness * 0.5f));
        var wall = AddStatic(scene, "GutterBody", Mirror(middle, (nearZ + farZ) * 0.5f, side), new Vector3(along.Length(), GutterWallThickness, nearZ - farZ), LaneTuning.LaneFriction, LaneTuning.LaneRestitution);
        wall.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(along.Y, side * along.X));
    }

    private static Vector3 Mirror(Vector2 p, float z, float side) => new(side * p.X, p.Y, z);

    /// <summary>A static body of a convex hull given in world points.</summary>
    private static void AddStaticHull(Scene scene, string name, Vector3[] points, float friction, float restitution)
    {
        var centre = Vector3.Zero;
        foreach (var p in points)
        {
            centre += p;
        }

        centre /= points.Length;
        var obj = scene.CreateObject(name);
        obj.Position = centre;
        obj.AddComponent(new RigidBody { Shape = ColliderShape.Hull(Array.ConvertAll(points, p => p - centre)), IsStatic = true, Friction = friction, Restitution = restitution });
    }
}
