using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Pinfall.Platform;

internal sealed partial class PairGate
{
    // Jitter's discovery pass runs a query per swept shape, in order of shape id, each sweeping the
    // shape against what it may reach; then, query by query, it keeps only the earliest hit of each.
    // A pair of two swept shapes is swept from both queries with the same motion and found the same
    // hit. When the first query's earliest hit is that one, the first query keeps it, and the second
    // finds the pair already holding that very point and passes it by: its sweep is wasted, and it
    // is the dear kind (pins lying against each other, the ball and a pin in the pit). The gate
    // follows the queries to know: the tree filter is asked about a query's shape just before each
    // sweep, and the narrow phase's filter about the hits a pass keeps.

    private readonly Dictionary<ulong, QueryHits> queries = [];

    /// <summary>Pairs the narrow phase's filter was asked about while passes kept their hits: those Jitter may already hold points of.</summary>
    private readonly HashSet<(ulong, ulong)> considered = [];

    /// <summary>Whether a second query's sweep of a kept hit is passed by (off only to check that it changes nothing).</summary>
    public bool PassBy { get; set; } = true;

    /// <summary>Sweeps passed by so far.</summary>
    public int PassedBy { get; private set; }

    /// <summary>The shape whose query the tree filter last saw, and whether it has been asked about since.</summary>
    private RigidBodyShape? asking;

    private bool askedSinceFilter;

    /// <summary>The step's discovery pass, counted from 0; whether its queries have begun, and whether its hits are being kept.</summary>
    private int pass;

    private bool discovering;

    private bool keeping;

    /// <summary>A call of this pass could not be told to a query: no query's hits are known for sure.</summary>
    private bool passUnsure;

    /// <summary>The shape id of the pass's last query: a pass queries in rising order.</summary>
    private ulong lastQuery;

    /// <summary>Wraps the tree's own filter, which Jitter asks with a query's shape first before each sweep.</summary>
    public void Watch(DynamicTree tree)
    {
        var inner = tree.Filter;
        tree.Filter = (a, b) =>
        {
            asking = a as RigidBodyShape;
            askedSinceFilter = true;
            return inner(a, b);
        };
    }

    /// <summary>The narrow phase's filter was asked about a pair: during discovery, a pass is keeping its hits.</summary>
    public void NarrowPhaseAsked(RigidBodyShape a, RigidBodyShape b)
    {
        if (!discovering)
        {
            return;
        }

        keeping = true;
        considered.Add(a.ShapeId < b.ShapeId ? (a.ShapeId, b.ShapeId) : (b.ShapeId, a.ShapeId));
    }

    private void ForgetQueries()
    {
        queries.Clear();
        considered.Clear();
        asking = null;
        askedSinceFilter = false;
        pass = 0;
        discovering = false;
        keeping = false;
        passUnsure = false;
        lastQuery = 0;
    }

    /// <summary>The query this call belongs to, if it is one; a pass's first query starts it afresh.</summary>
    private RigidBodyShape? QueryOf()
    {
        var query = askedSinceFilter ? asking : null;
        askedSinceFilter = false;
        if (query != null)
        {
            discovering = true;
        }

        if (keeping || (query != null && query.ShapeId < lastQuery))
        {
            keeping = false;
            pass++;
            queries.Clear();
            passUnsure = false;
        }

        if (query != null)
        {
            lastQuery = query.ShapeId;
        }

        return query;
    }

    /// <summary>What the step's sweeps from <paramref name="query"/> have found so far (none yet the first time).</summary>
    private ref QueryHits HitsOf(RigidBodyShape query)
    {
        ref var hits = ref CollectionsMarshal.GetValueRefOrAddDefault(queries, query.ShapeId, out var found);
        if (!found)
        {
            hits = QueryHits.None;
        }

        return ref hits;
    }

    /// <summary>A call whose sweep Jitter runs with an outcome the gate does not know.</summary>
    private void Unknown(RigidBodyShape? query)
    {
        if (query == null)
        {
            passUnsure |= discovering;
            return;
        }

        ref var hits = ref HitsOf(query);

        hits = hits with { Unsure = true };
    }

    /// <summary>
    /// Jitter's sweep from <paramref name="query"/> finds a hit at <paramref name="toi"/> with
    /// <paramref name="candidate"/>; a sure one is kept unless an earlier one is (see <see cref="BeatenBy"/>).
    /// </summary>
    private void Hit(RigidBodyShape? query, RigidBodyShape candidate, float toi, bool sure)
    {
        if (query == null)
        {
            passUnsure |= discovering;
            return;
        }

        ref var hits = ref HitsOf(query);

        if (Before(toi, candidate.ShapeId, hits.FirstToi, hits.FirstCandidate))
        {
            hits = hits with { FirstToi = toi, FirstCandidate = candidate.ShapeId };
        }

        if (sure && Before(toi, candidate.ShapeId, hits.SureToi, hits.SureCandidate))
        {
            hits = hits with { SureToi = toi, SureCandidate = candidate.ShapeId };
        }
    }

    /// <summary>
    /// Whether <paramref name="query"/> already holds a sure hit earlier than this one: a hit with a
    /// pair Jitter holds no points of yet, not a trigger's, which no earlier query of the pass found
    /// (none can have kept it first). Jitter keeps a query's earliest hit that it may keep, so that
    /// one or an earlier one; this hit's sweep is wasted.
    /// </summary>
    private bool BeatenBy(RigidBodyShape query, RigidBodyShape candidate, float toi)
    {
        if (!PassBy || !queries.TryGetValue(query.ShapeId, out var hits) || !Before(hits.SureToi, hits.SureCandidate, toi, candidate.ShapeId))
        {
            return false;
        }

        PassedBy++;
        return true;
    }

    /// <summary>Jitter's order of a query's hits: by time, then by the candidate's shape id.</summary>
    private static bool Before(float toi, ulong candidate, float otherToi, ulong otherCandidate)
        => toi < otherToi || (toi == otherToi && candidate < otherCandidate);

    /// <summary>Whether this pass's earlier query from <paramref name="asker"/> keeps its hit with <paramref name="query"/> at <paramref name="toi"/> (or passes it by for a reason that holds for both): then this query's sweep finds nothing it would keep.</summary>
    private bool KeptBefore(ulong asker, RigidBodyShape query, float toi)
    {
        if (!PassBy || passUnsure || asker == query.ShapeId || !queries.TryGetValue(asker, out var hits) || hits.Unsure || hits.FirstToi != toi || hits.FirstCandidate != query.ShapeId)
        {
            return false;
        }

        PassedBy++;
        return true;
    }

    /// <summary>The earliest hit a query found so far (by time, then candidate), its earliest sure one, and whether some call of it went unknown.</summary>
    private readonly record struct QueryHits(float FirstToi, ulong FirstCandidate, float SureToi, ulong SureCandidate, bool Unsure)
    {
        public static QueryHits None => new(float.PositiveInfinity, ulong.MaxValue, float.PositiveInfinity, ulong.MaxValue, false);
    }
}
