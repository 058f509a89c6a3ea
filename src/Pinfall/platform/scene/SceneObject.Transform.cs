using System.Numerics;

namespace Pinfall.Platform;

/// <summary>The transform half of a scene node: local values, and world values through the parents.</summary>
public sealed partial class SceneObject
{
    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            Follower?.OnTransformSet();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = Quaternion.Normalize(value);
            Follower?.OnTransformSet();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => localScale = value;
    }

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get => Parent == null ? localPosition : Vector3.Transform(localPosition, Parent.WorldMatrix);
        set
        {
            if (Parent == null)
            {
                LocalPosition = value;
                return;
            }

            Matrix4x4.Invert(Parent.WorldMatrix, out var inverse);
            LocalPosition = Vector3.Transform(value, inverse);
        }
    }

    /// <summary>World rotation.</summary>
    public Quaternion Rotation
    {
        get => Parent == null ? localRotation : Quaternion.Concatenate(localRotation, Parent.Rotation);
        set => LocalRotation = Parent == null ? value : Quaternion.Concatenate(value, Quaternion.Inverse(Parent.Rotation));
    }

    /// <summary>World scale, ignoring any skew from rotated, non-uniformly scaled parents.</summary>
    public Vector3 LossyScale => Parent == null ? localScale : localScale * Parent.LossyScale;

    /// <summary>Local to world, row-vector convention (v * M), as System.Numerics uses.</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            var local = Matrix4x4.CreateScale(localScale)
                * Matrix4x4.CreateFromQuaternion(localRotation)
                * Matrix4x4.CreateTranslation(localPosition);
            return Parent == null ? local : local * Parent.WorldMatrix;
        }
    }

    /// <summary>Sets position and rotation together, for bodies teleported by the game.</summary>
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Rotation = rotation;
        Position = position;
    }

    /// <summary>Written by physics after a step: does not echo back into the body.</summary>
    internal void SetPoseFromBody(Vector3 position, Quaternion rotation)
    {
        if (Parent == null)
        {
            localPosition = position;
            localRotation = rotation;
            return;
        }

        Matrix4x4.Invert(Parent.WorldMatrix, out var inverse);
        localPosition = Vector3.Transform(position, inverse);
        localRotation = Quaternion.Normalize(Quaternion.Concatenate(rotation, Quaternion.Inverse(Parent.Rotation)));
    }
}

/// <summary>Something that mirrors a node's transform (a rigid body) and must hear when game code moves it.</summary>
internal interface ITransformFollower
{
    void OnTransformSet();
}
