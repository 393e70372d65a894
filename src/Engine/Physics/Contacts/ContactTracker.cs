using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Turns touching collider pairs into enter, stay and exit reports. A source either marks each
/// pair it sees touching in a step (<see cref="Touch"/>) or reports when touches begin and end
/// (<see cref="BeginTouch"/>, <see cref="EndTouch"/>). Pairs are kept by the two colliders, so
/// rebuilding a collider's shapes does not end or restart its contacts. Reports may switch
/// colliders off, which ends their contacts at once; the pass in progress then skips the ended
/// pairs. Pairs are reported in the order they began. Every operation costs in proportion to the
/// pairs it concerns, so ending one collider's contacts in a crowd does not walk the crowd's
/// pairs. Steady steps allocate nothing.
/// </summary>
internal abstract class ContactTracker<TCollider, TData> where TCollider : Component where TData : struct
{
    private readonly Dictionary<long, ContactPair<TCollider, TData>> _pairs = [];
    private readonly Dictionary<int, Chain> _chainOf = [];
    private readonly List<ContactPair<TCollider, TData>> _ended = [];
    private readonly Stack<ContactPair<TCollider, TData>> _spare = new();
    private Chain _all;
    private int _step;
    private int _reportDepth;

    /// <summary>The first and last pair of a chain, in the order the pairs began.</summary>
    private struct Chain
    {
        public ContactPair<TCollider, TData>? First;
        public ContactPair<TCollider, TData>? Last;
    }

    /// <summary>Starts a new step.</summary>
    public void BeginStep() => _step++;

    /// <summary>Records that the two colliders touch in this step and returns their pair.</summary>
    public ContactPair<TCollider, TData> Touch(TCollider first, TCollider second, bool isTrigger)
    {
        bool ordered = first.GetInstanceID() < second.GetInstanceID();
        TCollider a = ordered ? first : second;
        TCollider b = ordered ? second : first;
        ref ContactPair<TCollider, TData>? pair = ref CollectionsMarshal.GetValueRefOrAddDefault(_pairs, KeyOf(a, b), out bool known);
        if (!known)
        {
            pair = _spare.Count > 0 ? _spare.Pop() : new ContactPair<TCollider, TData>();
            pair.A = a;
            pair.B = b;
            pair.IsTrigger = isTrigger;
            pair.IsNew = true;
            pair.AnnouncedToA = false;
            pair.AnnouncedToB = false;
            pair.Alive = true;
            pair.Data = default;
            pair.OpenTouches = 0;
            Append(ref _all, pair, null);
            Append(ref ChainOf(a), pair, a);
            Append(ref ChainOf(b), pair, b);
        }
        pair!.SeenInStep = _step;
        return pair;
    }

    /// <summary>A touch began: the pair lasts until as many touches have ended.</summary>
    public ContactPair<TCollider, TData> BeginTouch(TCollider first, TCollider second, bool isTrigger)
    {
        ContactPair<TCollider, TData> pair = Touch(first, second, isTrigger);
        pair.OpenTouches++;
        return pair;
    }

    /// <summary>A touch ended; the pair exits at the next report unless another touch still holds it.</summary>
    public ContactPair<TCollider, TData>? EndTouch(TCollider first, TCollider second)
    {
        bool ordered = first.GetInstanceID() < second.GetInstanceID();
        long key = ordered ? KeyOf(first, second) : KeyOf(second, first);
        if (!_pairs.TryGetValue(key, out ContactPair<TCollider, TData>? pair)) return null;
        if (pair.OpenTouches > 0) pair.OpenTouches--;
        return pair;
    }

    /// <summary>Reports every pair of the step: new ones enter, lasting ones stay, parted ones exit.</summary>
    public void Report()
    {
        _reportDepth++;
        try
        {
            // Pairs cannot begin during a report, so the last one now closes the pass; ended
            // pairs stay linked until no pass holds them.
            ContactPair<TCollider, TData>? last = _all.Last;
            for (ContactPair<TCollider, TData>? pair = _all.First; pair is not null; pair = pair == last ? null : pair.LinksOf(null).Later)
            {
                if (!pair.Alive) continue;
                if (!IsTouching(pair))
                {
                    End(pair);
                    continue;
                }
                ContactPhase phase = pair.IsNew ? ContactPhase.Enter : ContactPhase.Stay;
                pair.IsNew = false;
                ReportPair(pair, phase);
            }
        }
        finally
        {
            _reportDepth--;
            RecycleEnded();
        }
    }

    /// <summary>Ends every contact of the collider at once, reporting the exits of those that were entered.</summary>
    public void EndContactsOf(TCollider collider)
    {
        if (!_chainOf.TryGetValue(collider.GetInstanceID(), out Chain chain)) return;
        _reportDepth++;
        try
        {
            ContactPair<TCollider, TData>? last = chain.Last;
            for (ContactPair<TCollider, TData>? pair = chain.First; pair is not null; pair = pair == last ? null : pair.LinksOf(collider).Later)
            {
                if (pair.Alive) End(pair);
            }
        }
        finally
        {
            _reportDepth--;
            RecycleEnded();
        }
    }

    /// <summary>Forgets every pair without reports, for a fresh world.</summary>
    public void Clear()
    {
        for (ContactPair<TCollider, TData>? pair = _all.First; pair is not null; pair = pair.LinksOf(null).Later) pair.Alive = false;
        _all = default;
        _pairs.Clear();
        _chainOf.Clear();
        _ended.Clear();
        _spare.Clear();
        _step = 0;
    }

    /// <summary>Sends the report of one phase to the object of A (<paramref name="toA"/>) or of B.</summary>
    protected abstract void Send(ContactPair<TCollider, TData> pair, ContactPhase phase, bool toA);

    // A's receivers may end the pair; B then hears neither this report nor, unless it heard the enter, an exit.
    private void ReportPair(ContactPair<TCollider, TData> pair, ContactPhase phase)
    {
        if (phase == ContactPhase.Enter) pair.AnnouncedToA = true;
        Send(pair, phase, toA: true);
        if (!pair.Alive) return;
        if (phase == ContactPhase.Enter) pair.AnnouncedToB = true;
        Send(pair, phase, toA: false);
    }

    private void End(ContactPair<TCollider, TData> pair)
    {
        pair.Alive = false;
        _pairs.Remove(KeyOf(pair.A, pair.B));
        _ended.Add(pair);
        if (pair.AnnouncedToA) Send(pair, ContactPhase.Exit, toA: true);
        if (pair.AnnouncedToB) Send(pair, ContactPhase.Exit, toA: false);
    }

    private bool IsTouching(ContactPair<TCollider, TData> pair) => pair.SeenInStep == _step || pair.OpenTouches > 0;

    private static long KeyOf(TCollider a, TCollider b) => ((long)a.GetInstanceID() << 32) | (uint)b.GetInstanceID();

    private ref Chain ChainOf(TCollider collider) => ref CollectionsMarshal.GetValueRefOrAddDefault(_chainOf, collider.GetInstanceID(), out _);

    /// <summary>Puts the pair at the end of the chain of <paramref name="collider"/>, or of every pair for none.</summary>
    private static void Append(ref Chain chain, ContactPair<TCollider, TData> pair, TCollider? collider)
    {
        ref ContactPairLinks<TCollider, TData> links = ref pair.LinksOf(collider);
        links.Earlier = chain.Last;
        links.Later = null;
        if (chain.Last is null) chain.First = pair;
        else chain.Last.LinksOf(collider).Later = pair;
        chain.Last = pair;
    }

    private static void Unlink(ref Chain chain, ContactPair<TCollider, TData> pair, TCollider? collider)
    {
        ref ContactPairLinks<TCollider, TData> links = ref pair.LinksOf(collider);
        if (links.Earlier is null) chain.First = links.Later;
        else links.Earlier.LinksOf(collider).Later = links.Later;
        if (links.Later is null) chain.Last = links.Earlier;
        else links.Later.LinksOf(collider).Earlier = links.Earlier;
        links = default;
    }

    private void UnlinkFromChainOf(ContactPair<TCollider, TData> pair, TCollider collider)
    {
        int id = collider.GetInstanceID();
        ref Chain chain = ref CollectionsMarshal.GetValueRefOrNullRef(_chainOf, id);
        Unlink(ref chain, pair, collider);
        if (chain.First is null) _chainOf.Remove(id);
    }

    // Only when no pass holds ended pairs any more, so a pass never loses its place and a reused
    // pair is never mistaken for an old one.
    private void RecycleEnded()
    {
        if (_reportDepth > 0 || _ended.Count == 0) return;
        foreach (ContactPair<TCollider, TData> pair in _ended)
        {
            Unlink(ref _all, pair, null);
            UnlinkFromChainOf(pair, pair.A);
            UnlinkFromChainOf(pair, pair.B);
            pair.A = null!;
            pair.B = null!;
            _spare.Push(pair);
        }
        _ended.Clear();
    }
}
