namespace DuoArcade.Engine.Text;

/// <summary>
/// Unicode's bidirectional algorithm for one paragraph. <see cref="ResolveParagraph"/> finds the paragraph level and
/// resolves explicit embeddings, overrides and isolates, weak types, paired brackets, neutrals and implicit levels;
/// then, per line, <see cref="ResolveLine"/> puts separators and trailing white space back at the paragraph level
/// and <see cref="Reorder"/> gives the visual order of runs. Characters that the algorithm removes (embedding
/// controls, boundary neutrals such as the zero-width joiner) take the level of the character before them, so they
/// stay inside their neighbour's run. An instance keeps its work buffers between paragraphs: one owner at a time.
/// </summary>
internal sealed class Bidi
{
    /// <summary>The deepest explicit embedding level.</summary>
    public const int MaxDepth = 125;

    /// <summary>Opening brackets tracked at once; a deeper opening bracket ends the pairing of its run sequence.</summary>
    private const int MaxOpenBrackets = 63;

    private readonly Embedding[] _stack = new Embedding[MaxDepth + 2];
    private readonly (int Id, int Position)[] _openers = new (int, int)[MaxOpenBrackets];
    private BidiClass[] _types = Array.Empty<BidiClass>();
    private int[] _matchingPdi = Array.Empty<int>();
    private int[] _matchingInitiator = Array.Empty<int>();
    private int[] _runFirst = Array.Empty<int>();
    private int[] _runLast = Array.Empty<int>();
    private int[] _runOf = Array.Empty<int>();
    private int[] _sequence = Array.Empty<int>();
    private long[] _pairs = Array.Empty<long>();
    private int _runCount;
    private int _depth, _overflowIsolates, _overflowEmbeddings, _validIsolates;

    /// <summary>
    /// Resolves a level per character (even: left to right, odd: right to left) into <paramref name="levels"/>.
    /// <paramref name="codePoints"/> gives the brackets their pairs; empty when the text is known by classes only.
    /// <paramref name="direction"/> is 0 (left to right), 1 (right to left) or -1 (from the first strong character).
    /// Returns the paragraph level.
    /// </summary>
    public int ResolveParagraph(ReadOnlySpan<BidiClass> classes, ReadOnlySpan<int> codePoints, int direction, Span<byte> levels)
    {
        int n = classes.Length;
        Grow(n);
        classes.CopyTo(_types);
        MatchIsolates(classes);
        int paragraphLevel = direction is 0 or 1 ? direction : FirstStrong(classes, 0, n) == BidiClass.R ? 1 : 0;
        ResolveExplicit(classes, paragraphLevel, levels);
        FindLevelRuns(classes, levels);
        for (int r = 0; r < _runCount; r++)
        {
            int first = _runFirst[r];
            if (classes[first] == BidiClass.PDI && _matchingInitiator[first] >= 0) continue;
            int length = CollectSequence(classes, r);
            ResolveSequence(classes, codePoints, _sequence.AsSpan(0, length), paragraphLevel, levels);
        }
        ResolveImplicit(classes, paragraphLevel, levels);
        return paragraphLevel;
    }

    /// <summary>
    /// The line rules for the characters of one line: segment separators, and white space and isolate controls before
    /// them or at the end of the line, go back to the paragraph level.
    /// </summary>
    public static void ResolveLine(ReadOnlySpan<BidiClass> classes, Span<byte> levels, int paragraphLevel)
    {
        bool trailing = true;
        for (int i = classes.Length - 1; i >= 0; i--)
        {
            var c = classes[i];
            if (c is BidiClass.S or BidiClass.B)
            {
                levels[i] = (byte)paragraphLevel;
                trailing = true;
            }
            else if (c is BidiClass.WS || IsIsolateControl(c) || IsRemoved(c))
            {
                if (trailing) levels[i] = (byte)paragraphLevel;
            }
            else trailing = false;
        }
    }

    /// <summary>
    /// Visual order of runs with the given levels: from the highest level down to the lowest odd level, every
    /// stretch of runs at that level or above is reversed. <paramref name="order"/> receives run indices.
    /// </summary>
    public static void Reorder(ReadOnlySpan<byte> runLevels, Span<int> order)
    {
        int n = runLevels.Length;
        for (int i = 0; i < n; i++) order[i] = i;
        if (n < 2) return;
        int max = 0, minOdd = int.MaxValue;
        foreach (var l in runLevels)
        {
            max = Math.Max(max, l);
            if (l % 2 == 1) minOdd = Math.Min(minOdd, l);
        }
        for (int level = max; level >= minOdd && level > 0; level--)
        {
            for (int i = 0; i < n; i++)
            {
                if (runLevels[order[i]] < level) continue;
                int end = i;
                while (end < n && runLevels[order[end]] >= level) end++;
                order.Slice(i, end - i).Reverse();
                i = end;
            }
        }
    }

    /// <summary>Characters the explicit rules remove from resolution.</summary>
    public static bool IsRemoved(BidiClass c) => c is BidiClass.BN or >= BidiClass.LRE and <= BidiClass.PDF;

    private static bool IsIsolateControl(BidiClass c) => c is >= BidiClass.LRI and <= BidiClass.PDI;

    private static bool IsIsolateInitiator(BidiClass c) => c is >= BidiClass.LRI and <= BidiClass.FSI;

    private void Grow(int n)
    {
        if (_types.Length >= n) return;
        int size = Math.Max(n, _types.Length * 2);
        _types = new BidiClass[size];
        _matchingPdi = new int[size];
        _matchingInitiator = new int[size];
        _runFirst = new int[size];
        _runLast = new int[size];
        _runOf = new int[size];
        _sequence = new int[size];
        _pairs = new long[size];
    }

    /// <summary>Pairs every isolate initiator with the PDI that closes it, -1 where there is none.</summary>
    private void MatchIsolates(ReadOnlySpan<BidiClass> classes)
    {
        // The sequence buffer is free until the run sequences are built: it holds the open initiators meanwhile.
        int open = 0;
        for (int i = 0; i < classes.Length; i++)
        {
            _matchingPdi[i] = _matchingInitiator[i] = -1;
            if (IsIsolateInitiator(classes[i])) _sequence[open++] = i;
            else if (classes[i] == BidiClass.PDI && open > 0)
            {
                int initiator = _sequence[--open];
                _matchingPdi[initiator] = i;
                _matchingInitiator[i] = initiator;
            }
        }
    }

    /// <summary>L or R for the first strong character in [from, to), skipping isolates; ON when there is none.</summary>
    private BidiClass FirstStrong(ReadOnlySpan<BidiClass> classes, int from, int to)
    {
        for (int i = from; i < to; i++)
        {
            var c = classes[i];
            if (c == BidiClass.L) return BidiClass.L;
            if (c is BidiClass.R or BidiClass.AL) return BidiClass.R;
            if (IsIsolateInitiator(c)) i = _matchingPdi[i] >= 0 ? _matchingPdi[i] : to;
        }
        return BidiClass.ON;
    }

    /// <summary>X1–X8: the level of each character under the embeddings, overrides and isolates around it.</summary>
    private void ResolveExplicit(ReadOnlySpan<BidiClass> classes, int paragraphLevel, Span<byte> levels)
    {
        _depth = 1;
        _overflowIsolates = _overflowEmbeddings = _validIsolates = 0;
        _stack[0] = new Embedding((byte)paragraphLevel, BidiClass.ON, false);
        for (int i = 0; i < classes.Length; i++)
        {
            var c = classes[i];
            switch (c)
            {
                case BidiClass.RLE or BidiClass.LRE or BidiClass.RLO or BidiClass.LRO:
                    levels[i] = Top.Level;
                    PushEmbedding(c);
                    break;
                case BidiClass.RLI or BidiClass.LRI or BidiClass.FSI:
                    Assign(i, levels);
                    int end = _matchingPdi[i] >= 0 ? _matchingPdi[i] : classes.Length;
                    PushIsolate(c == BidiClass.RLI || (c == BidiClass.FSI && FirstStrong(classes, i + 1, end) == BidiClass.R));
                    break;
                case BidiClass.PDI:
                    PopIsolate();
                    Assign(i, levels);
                    break;
                case BidiClass.PDF:
                    levels[i] = Top.Level;
                    PopEmbedding();
                    break;
                case BidiClass.B:
                    levels[i] = (byte)paragraphLevel;
                    break;
                case BidiClass.BN:
                    levels[i] = Top.Level;
                    break;
                default:
                    Assign(i, levels);
                    break;
            }
        }
    }

    private ref readonly Embedding Top => ref _stack[_depth - 1];

    private void Assign(int i, Span<byte> levels)
    {
        levels[i] = Top.Level;
        if (Top.Override != BidiClass.ON) _types[i] = Top.Override;
    }

    private static int NextLevel(int level, bool rightToLeft) => rightToLeft ? (level + 1) | 1 : (level + 2) & ~1;

    private void PushEmbedding(BidiClass c)
    {
        int next = NextLevel(Top.Level, c is BidiClass.RLE or BidiClass.RLO);
        if (next <= MaxDepth && _overflowIsolates == 0 && _overflowEmbeddings == 0)
        {
            var push = c == BidiClass.RLO ? BidiClass.R : c == BidiClass.LRO ? BidiClass.L : BidiClass.ON;
            _stack[_depth++] = new Embedding((byte)next, push, false);
        }
        else if (_overflowIsolates == 0) _overflowEmbeddings++;
    }

    private void PushIsolate(bool rightToLeft)
    {
        int next = NextLevel(Top.Level, rightToLeft);
        if (next <= MaxDepth && _overflowIsolates == 0 && _overflowEmbeddings == 0)
        {
            _validIsolates++;
            _stack[_depth++] = new Embedding((byte)next, BidiClass.ON, true);
        }
        else _overflowIsolates++;
    }

    /// <summary>A PDI closes its isolate and every embedding opened inside it.</summary>
    private void PopIsolate()
    {
        if (_overflowIsolates > 0) _overflowIsolates--;
        else if (_validIsolates > 0)
        {
            _overflowEmbeddings = 0;
            while (!Top.Isolate) _depth--;
            _depth--;
            _validIsolates--;
        }
    }

    /// <summary>A PDF closes the innermost embedding, never an isolate.</summary>
    private void PopEmbedding()
    {
        if (_overflowIsolates > 0) return;
        if (_overflowEmbeddings > 0) _overflowEmbeddings--;
        else if (!Top.Isolate && _depth >= 2) _depth--;
    }

    /// <summary>Maximal stretches of one level, the removed characters skipped.</summary>
    private void FindLevelRuns(ReadOnlySpan<BidiClass> classes, ReadOnlySpan<byte> levels)
    {
        _runCount = 0;
        for (int i = 0; i < classes.Length; i++)
        {
            if (IsRemoved(classes[i])) continue;
            if (_runCount == 0 || levels[_runLast[_runCount - 1]] != levels[i]) _runFirst[_runCount++] = i;
            _runLast[_runCount - 1] = i;
            _runOf[i] = _runCount - 1;
        }
    }

    /// <summary>Fills the sequence buffer with run <paramref name="run"/> and the runs its isolates continue in.</summary>
    private int CollectSequence(ReadOnlySpan<BidiClass> classes, int run)
    {
        int length = 0;
        while (true)
        {
            for (int i = _runFirst[run]; i <= _runLast[run]; i++)
                if (!IsRemoved(classes[i])) _sequence[length++] = i;
            int last = _runLast[run];
            if (!IsIsolateInitiator(classes[last]) || _matchingPdi[last] < 0) return length;
            int next = _runOf[_matchingPdi[last]];
            // A matched PDI always starts a later run; the check keeps a broken invariant from looping forever.
            if (next <= run) return length;
            run = next;
        }
    }

    private void ResolveSequence(ReadOnlySpan<BidiClass> classes, ReadOnlySpan<int> codePoints, ReadOnlySpan<int> seq,
        int paragraphLevel, Span<byte> levels)
    {
        int level = levels[seq[0]];
        int before = paragraphLevel, after = paragraphLevel;
        for (int i = seq[0] - 1; i >= 0; i--)
            if (!IsRemoved(classes[i])) { before = levels[i]; break; }
        int last = seq[^1];
        if (!IsIsolateInitiator(classes[last]))
            for (int i = last + 1; i < classes.Length; i++)
                if (!IsRemoved(classes[i])) { after = levels[i]; break; }
        var sos = Math.Max(level, before) % 2 == 1 ? BidiClass.R : BidiClass.L;
        var eos = Math.Max(level, after) % 2 == 1 ? BidiClass.R : BidiClass.L;
        var embedding = level % 2 == 1 ? BidiClass.R : BidiClass.L;

        ResolveWeak(seq, sos);
        if (!codePoints.IsEmpty) ResolveBrackets(classes, codePoints, seq, sos, embedding);
        ResolveNeutrals(seq, sos, eos, embedding);
    }

    /// <summary>
    /// I1/I2: each character's level rises by its resolved direction. Runs only once every sequence is resolved,
    /// since each sequence reads its neighbours' embedding levels. Removed characters follow the character before them.
    /// </summary>
    private void ResolveImplicit(ReadOnlySpan<BidiClass> classes, int paragraphLevel, Span<byte> levels)
    {
        for (int i = 0; i < classes.Length; i++)
        {
            if (IsRemoved(classes[i]))
            {
                levels[i] = (byte)(i > 0 ? levels[i - 1] : paragraphLevel);
                continue;
            }
            int level = levels[i];
            var t = _types[i];
            if (level % 2 == 0)
            {
                if (t == BidiClass.R) levels[i] = (byte)(level + 1);
                else if (t is BidiClass.AN or BidiClass.EN) levels[i] = (byte)(level + 2);
            }
            else if (t is BidiClass.L or BidiClass.EN or BidiClass.AN) levels[i] = (byte)(level + 1);
        }
    }

    private void ResolveWeak(ReadOnlySpan<int> seq, BidiClass sos)
    {
        var t = _types;
        int m = seq.Length;

        // W1: a mark takes the type of what it sits on; after an isolate control it is neutral.
        for (int k = 0; k < m; k++)
        {
            if (t[seq[k]] != BidiClass.NSM) continue;
            var previous = k == 0 ? sos : t[seq[k - 1]];
            t[seq[k]] = IsIsolateControl(previous) ? BidiClass.ON : previous;
        }

        // W2: a European number after Arabic letters is an Arabic number; W3: Arabic letters are right to left.
        var strong = sos;
        for (int k = 0; k < m; k++)
        {
            var c = t[seq[k]];
            if (c is BidiClass.L or BidiClass.R or BidiClass.AL) strong = c;
            else if (c == BidiClass.EN && strong == BidiClass.AL) t[seq[k]] = BidiClass.AN;
        }
        for (int k = 0; k < m; k++)
            if (t[seq[k]] == BidiClass.AL) t[seq[k]] = BidiClass.R;

        // W4: one separator between two numbers of the same kind joins them.
        for (int k = 1; k + 1 < m; k++)
        {
            var c = t[seq[k]];
            var prev = t[seq[k - 1]];
            var next = t[seq[k + 1]];
            if (c == BidiClass.ES && prev == BidiClass.EN && next == BidiClass.EN) t[seq[k]] = BidiClass.EN;
            else if (c == BidiClass.CS && prev == next && prev is BidiClass.EN or BidiClass.AN) t[seq[k]] = prev;
        }

        // W5: terminators (%, $, ±…) next to European numbers belong to them.
        for (int k = 0; k < m; k++)
        {
            if (t[seq[k]] != BidiClass.ET) continue;
            int end = k;
            while (end < m && t[seq[end]] == BidiClass.ET) end++;
            if ((k > 0 && t[seq[k - 1]] == BidiClass.EN) || (end < m && t[seq[end]] == BidiClass.EN))
                for (int j = k; j < end; j++) t[seq[j]] = BidiClass.EN;
            k = end - 1;
        }

        // W6: separators and terminators left over are neutral; W7: European numbers after left-to-right text are left to right.
        strong = sos;
        for (int k = 0; k < m; k++)
        {
            var c = t[seq[k]];
            if (c is BidiClass.ES or BidiClass.ET or BidiClass.CS) t[seq[k]] = c = BidiClass.ON;
            if (c is BidiClass.L or BidiClass.R) strong = c;
            else if (c == BidiClass.EN && strong == BidiClass.L) t[seq[k]] = BidiClass.L;
        }
    }

    /// <summary>
    /// N0: a bracket pair takes the embedding direction when it holds text of that direction; when it holds only
    /// text of the other direction, it takes the direction of the text before it. Marks on a bracket follow it.
    /// </summary>
    private void ResolveBrackets(ReadOnlySpan<BidiClass> classes, ReadOnlySpan<int> codePoints, ReadOnlySpan<int> seq,
        BidiClass sos, BidiClass embedding)
    {
        int pairs = FindBracketPairs(codePoints, seq);
        _pairs.AsSpan(0, pairs).Sort();
        var opposite = embedding == BidiClass.L ? BidiClass.R : BidiClass.L;
        for (int p = 0; p < pairs; p++)
        {
            int open = (int)(_pairs[p] >> 32), close = (int)_pairs[p];
            bool sameInside = false, oppositeInside = false;
            for (int k = open + 1; k < close && !sameInside; k++)
            {
                var s = StrongOf(_types[seq[k]]);
                sameInside = s == embedding;
                oppositeInside |= s == opposite;
            }
            if (sameInside) SetPair(classes, seq, open, close, embedding);
            else if (oppositeInside)
            {
                var context = sos;
                for (int k = open - 1; k >= 0; k--)
                {
                    var s = StrongOf(_types[seq[k]]);
                    if (s != BidiClass.ON) { context = s; break; }
                }
                SetPair(classes, seq, open, close, context);
            }
        }
    }

    /// <summary>Pairs of brackets in the sequence, as (opening position &lt;&lt; 32 | closing position), unsorted.</summary>
    private int FindBracketPairs(ReadOnlySpan<int> codePoints, ReadOnlySpan<int> seq)
    {
        int open = 0, pairs = 0;
        for (int k = 0; k < seq.Length; k++)
        {
            int i = seq[k];
            if (_types[i] != BidiClass.ON) continue;
            int id = BidiData.BracketOf(codePoints[i], out bool opening);
            if (id < 0) continue;
            if (opening)
            {
                if (open == MaxOpenBrackets) break;
                _openers[open++] = (id, k);
                continue;
            }
            for (int s = open - 1; s >= 0; s--)
            {
                if (_openers[s].Id != id) continue;
                _pairs[pairs++] = (long)_openers[s].Position << 32 | (uint)k;
                open = s;
                break;
            }
        }
        return pairs;
    }

    private void SetPair(ReadOnlySpan<BidiClass> classes, ReadOnlySpan<int> seq, int open, int close, BidiClass direction)
    {
        SetBracket(classes, seq, open, direction);
        SetBracket(classes, seq, close, direction);
    }

    private void SetBracket(ReadOnlySpan<BidiClass> classes, ReadOnlySpan<int> seq, int k, BidiClass direction)
    {
        _types[seq[k]] = direction;
        for (int j = k + 1; j < seq.Length && classes[seq[j]] == BidiClass.NSM; j++) _types[seq[j]] = direction;
    }

    /// <summary>N1/N2: neutrals between two sides of one direction take it (numbers count as right to left), others the embedding's.</summary>
    private void ResolveNeutrals(ReadOnlySpan<int> seq, BidiClass sos, BidiClass eos, BidiClass embedding)
    {
        int m = seq.Length;
        for (int k = 0; k < m; k++)
        {
            if (!IsNeutral(_types[seq[k]])) continue;
            int end = k;
            while (end < m && IsNeutral(_types[seq[end]])) end++;
            var before = k == 0 ? sos : StrongOf(_types[seq[k - 1]]);
            var after = end == m ? eos : StrongOf(_types[seq[end]]);
            var resolved = before == after ? before : embedding;
            for (int j = k; j < end; j++) _types[seq[j]] = resolved;
            k = end - 1;
        }
    }

    private static bool IsNeutral(BidiClass c) => c is BidiClass.B or BidiClass.S or BidiClass.WS or BidiClass.ON || IsIsolateControl(c);

    /// <summary>The direction a resolved type gives its neighbours: L, R (numbers count as R), or ON for none.</summary>
    private static BidiClass StrongOf(BidiClass c) => c switch
    {
        BidiClass.L => BidiClass.L,
        BidiClass.R or BidiClass.AL or BidiClass.EN or BidiClass.AN => BidiClass.R,
        _ => BidiClass.ON,
    };

    private readonly record struct Embedding(byte Level, BidiClass Override, bool Isolate);
}
