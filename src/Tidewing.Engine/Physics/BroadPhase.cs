using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Tidewing.Engine.Physics;

/// <summary>What the broad phase knows of one collider during a step.</summary>
internal struct Proxy
{
    public const byte Trigger = 1, HasBody = 2, Dynamic = 4, Skip = 8, Oversize = 16, SingleCell = 32;

    public Vector3 Min;
    public Vector3 Max;
    public int X0, Y0, Z0, X1, Y1, Z1;

    /// <summary>1 + the index of the collider's body; 0 for a static collider.</summary>
    public int BodyKey;
    public int Layer;
    public byte Flags;
}

/// <summary>
/// A uniform grid: every collider is entered in the cells its bounds cover, and only colliders sharing a cell
/// are compared. A pair sharing several cells is taken in one cell only (the cell of the low corner of their
/// common box), so no pair comes out twice. Colliders too large for the grid are compared with everyone. When
/// the occupied cells fit in a box of a few cells per entry, the cells are numbered densely across that box
/// (cheap, and neighbours stay close in memory); otherwise they are found through a hash of their coordinates.
/// The cost follows the number of colliders and of near pairs, not its square.
/// </summary>
internal sealed class BroadPhase
{
    private const int MaxCellsPerProxy = 64;
    private const int DenseCellsPerEntry = 4;
    private const int DenseMinimumCells = 4096;
    private const int CoordinateLimit = (1 << 20) - 1;

    /// <summary>From this many members on, a cell's members are compared layer by layer.</summary>
    private const int CrowdedCellMembers = 12;

    /// <summary>What a pair test reads of a proxy, copied next to the other members of its cell (bounds padded for vector compares).</summary>
    private struct Member
    {
        public Vector128<float> Min;
        public Vector128<float> Max;
        public int Proxy;
        public int BodyKey;
        public byte Layer;
        public byte Flags;
    }

    /// <summary>One cell of the hash table; cells are numbered in the order this step first touched them.</summary>
    private struct Cell
    {
        public long Key;
        public int Stamp;
        public int Ordinal;
    }

    private Proxy[] proxies = new Proxy[256];
    private byte[] layers = new byte[256];
    private uint presentLayers;
    private long[] pairs = new long[1024];
    private int pairCount;
    private Cell[] table = new Cell[1024];
    private int tableMask = 1023;
    private int stamp;
    private long[] cellKeys = new long[512];
    private int[] cellStarts = new int[513];
    private int cellCount;
    private int[] entryCell = new int[512];
    private int[] entryProxy = new int[512];
    private Member[] grouped = new Member[512];
    private int entryCount;
    private int[] byLayer = new int[64];
    private int[] oversize = new int[16];
    private int oversizeCount;
    private int plannedEntries;
    private Vector128<int> lowCell;
    private Vector128<int> highCell;
    private bool dense;
    private int lowX, lowY, lowZ, spanY, spanZ;
    private float cellSize = 4f;
    private float inverseCellSize = 0.25f;

    public float CellSize
    {
        get => cellSize;
        set
        {
            cellSize = float.IsFinite(value) ? MathF.Max(value, 0.01f) : 4f;
            inverseCellSize = 1f / cellSize;
        }
    }

    public int PairCount => pairCount;

    /// <summary>Candidate pair k: the lower collider index in the high half, the higher one in the low half.</summary>
    public long Pair(int k) => pairs[k];

    /// <summary>Starts a step's pass for <paramref name="count"/> colliders, each then entered once with <see cref="Add"/>.</summary>
    public void Begin(int count)
    {
        if (proxies.Length < count)
        {
            Array.Resize(ref proxies, Math.Max(count, proxies.Length * 2));
        }
        if (layers.Length < count)
        {
            layers = new byte[Math.Max(count, layers.Length * 2)];
        }
        presentLayers = 0;
        plannedEntries = 0;
        oversizeCount = 0;
        lowCell = Vector128.Create(int.MaxValue);
        highCell = Vector128.Create(int.MinValue);
    }

    /// <summary>Enters collider <paramref name="index"/> with its bounds; <paramref name="flags"/> are <see cref="Proxy"/> flags.</summary>
    public void Add(int index, Vector3 min, Vector3 max, int bodyKey, int layer, byte flags)
    {
        ref Proxy p = ref proxies[index];
        layers[index] = (byte)layer;
        presentLayers |= 1u << layer;
        p.Min = min;
        p.Max = max;
        p.BodyKey = bodyKey;
        p.Layer = layer;
        p.Flags = flags;
        if ((flags & Proxy.Skip) != 0)
        {
            return;
        }
        Vector128<int> from = CellsOf(min), to = CellsOf(max);
        p.X0 = from.GetElement(0);
        p.Y0 = from.GetElement(1);
        p.Z0 = from.GetElement(2);
        p.X1 = to.GetElement(0);
        p.Y1 = to.GetElement(1);
        p.Z1 = to.GetElement(2);
        long cells = (long)(p.X1 - p.X0 + 1) * (p.Y1 - p.Y0 + 1) * (p.Z1 - p.Z0 + 1);
        if (cells > MaxCellsPerProxy)
        {
            p.Flags |= Proxy.Oversize;
            if (oversizeCount == oversize.Length)
            {
                Array.Resize(ref oversize, oversizeCount * 2);
            }
            oversize[oversizeCount++] = index;
            return;
        }
        if (cells == 1)
        {
            p.Flags |= Proxy.SingleCell;
        }
        plannedEntries += (int)cells;
        lowCell = Vector128.Min(lowCell, from);
        highCell = Vector128.Max(highCell, to);
    }

    /// <summary>Finds the candidate pairs of the <paramref name="count"/> colliders entered since <see cref="Begin"/>.</summary>
    public void FindPairs(int count, uint[] layerMatrix)
    {
        pairCount = 0;
        int entries = plannedEntries;
        ChooseNumbering(entries, lowCell, highCell);
        PrepareTable(entries);
        FillCells(count);
        GroupByCell();
        for (int c = 0; c < cellCount; c++)
        {
            PairsInCell(c, layerMatrix);
        }
        for (int k = 0; k < oversizeCount; k++)
        {
            PairsOfOversize(oversize[k], count, layerMatrix);
        }
    }

    private void ChooseNumbering(int entries, Vector128<int> low, Vector128<int> high)
    {
        dense = false;
        if (entries == 0)
        {
            return;
        }
        lowX = low.GetElement(0);
        lowY = low.GetElement(1);
        lowZ = low.GetElement(2);
        spanY = high.GetElement(1) - lowY + 1;
        spanZ = high.GetElement(2) - lowZ + 1;
        long volume = (long)(high.GetElement(0) - lowX + 1) * spanY * spanZ;
        dense = volume <= Math.Max(DenseMinimumCells, (long)entries * DenseCellsPerEntry);
        if (dense)
        {
            cellCount = (int)volume;
        }
    }

    private void PrepareTable(int entries)
    {
        entryCount = 0;
        if (entryProxy.Length < entries)
        {
            int size = Math.Max(entries, entryProxy.Length * 2);
            entryProxy = new int[size];
            entryCell = new int[size];
            grouped = new Member[size];
            cellKeys = new long[size];
        }
        if (dense)
        {
            if (cellStarts.Length < cellCount + 1)
            {
                cellStarts = new int[Math.Max(cellCount + 1, cellStarts.Length * 2)];
            }
            Array.Clear(cellStarts, 0, cellCount + 1);
            return;
        }
        if (cellStarts.Length < entries + 1)
        {
            cellStarts = new int[Math.Max(entries + 1, cellStarts.Length * 2)];
        }
        if (table.Length < entries * 2)
        {
            int size = table.Length;
            while (size < entries * 2)
            {
                size *= 2;
            }
            table = new Cell[size];
            tableMask = size - 1;
            stamp = 0;
        }
        stamp++;
        if (stamp == int.MaxValue)
        {
            Array.Clear(table);
            stamp = 1;
        }
        cellCount = 0;
    }

    private void FillCells(int count)
    {
        for (int i = 0; i < count; i++)
        {
            ref Proxy p = ref proxies[i];
            if ((p.Flags & (Proxy.Skip | Proxy.Oversize)) != 0)
            {
                continue;
            }
            for (int x = p.X0; x <= p.X1; x++)
            {
                for (int y = p.Y0; y <= p.Y1; y++)
                {
                    for (int z = p.Z0; z <= p.Z1; z++)
                    {
                        int entry = entryCount++;
                        entryProxy[entry] = i;
                        entryCell[entry] = dense ? DenseIndex(x, y, z) : OrdinalOf(Key(x, y, z));
                    }
                }
            }
        }
    }

    private int DenseIndex(int x, int y, int z) => ((x - lowX) * spanY + (y - lowY)) * spanZ + (z - lowZ);

    private int OrdinalOf(long key)
    {
        int slot = Hash(key) & tableMask;
        while (true)
        {
            ref Cell cell = ref table[slot];
            if (cell.Stamp != stamp)
            {
                cell.Stamp = stamp;
                cell.Key = key;
                cell.Ordinal = cellCount;
                cellKeys[cellCount] = key;
                cellStarts[cellCount] = 0;
                return cellCount++;
            }
            if (cell.Key == key)
            {
                return cell.Ordinal;
            }
            slot = (slot + 1) & tableMask;
        }
    }

    /// <summary>Counting sort of the entries by cell, so that each cell's members lie side by side, in proxy order.</summary>
    private void GroupByCell()
    {
        int[] starts = cellStarts;
        for (int e = 0; e < entryCount; e++)
        {
            starts[entryCell[e]]++;
        }
        int sum = 0;
        for (int c = 0; c < cellCount; c++)
        {
            int n = starts[c];
            starts[c] = sum;
            sum += n;
        }
        starts[cellCount] = sum;
        for (int e = 0; e < entryCount; e++)
        {
            int proxy = entryProxy[e];
            ref Proxy p = ref proxies[proxy];
            grouped[starts[entryCell[e]]++] = new Member
            {
                Min = p.Min.AsVector128(),
                Max = p.Max.AsVector128(),
                Proxy = proxy,
                BodyKey = p.BodyKey,
                Layer = (byte)p.Layer,
                Flags = p.Flags,
            };
        }
        for (int c = cellCount; c > 0; c--)
        {
            starts[c] = starts[c - 1];
        }
        starts[0] = 0;
    }

    private void PairsInCell(int cell, uint[] layerMatrix)
    {
        int start = cellStarts[cell], end = cellStarts[cell + 1];
        if (end - start < 2)
        {
            return;
        }
        long cellKey = dense ? cell : cellKeys[cell];
        if (end - start >= CrowdedCellMembers)
        {
            PairsInCrowdedCell(start, end, cellKey, layerMatrix);
            return;
        }
        Member[] members = grouped;
        for (int i = start; i < end; i++)
        {
            for (int j = i + 1; j < end; j++)
            {
                TestPair(ref members[i], ref members[j], cellKey, layerMatrix);
            }
        }
    }

    /// <summary>
    /// A cell with many members (a swarm, a volley) is split by layer, and only layers that meet are compared, so
    /// a crowd of one layer that does not meet itself costs its size, not its square. The cell's pairs are then put
    /// in the order the plain loop gives (by the first proxy, then the second).
    /// </summary>
    private void PairsInCrowdedCell(int start, int end, long cellKey, uint[] layerMatrix)
    {
        Member[] members = grouped;
        Span<int> layerStarts = stackalloc int[33];
        layerStarts.Clear();
        uint present = 0;
        for (int i = start; i < end; i++)
        {
            int layer = members[i].Layer;
            layerStarts[layer + 1]++;
            present |= 1u << layer;
        }
        uint meeting = 0;
        for (uint rest = present; rest != 0; rest &= rest - 1)
        {
            int layer = BitOperations.TrailingZeroCount(rest);
            if ((layerMatrix[layer] & present) != 0)
            {
                meeting |= 1u << layer;
            }
        }
        if (meeting == 0)
        {
            return;
        }
        for (int layer = 0; layer < 32; layer++)
        {
            layerStarts[layer + 1] += layerStarts[layer];
        }
        int n = end - start;
        if (byLayer.Length < n)
        {
            byLayer = new int[Math.Max(n, byLayer.Length * 2)];
        }
        Span<int> fill = stackalloc int[32];
        layerStarts[..32].CopyTo(fill);
        for (int i = start; i < end; i++)
        {
            byLayer[fill[members[i].Layer]++] = i;
        }
        int firstPair = pairCount;
        for (uint rest = meeting; rest != 0; rest &= rest - 1)
        {
            int la = BitOperations.TrailingZeroCount(rest);
            int aFrom = layerStarts[la], aTo = layerStarts[la + 1];
            // Each pair of layers once: the partner's layer is never below this one.
            for (uint partners = layerMatrix[la] & present & (uint.MaxValue << la); partners != 0; partners &= partners - 1)
            {
                int lb = BitOperations.TrailingZeroCount(partners);
                int bFrom = layerStarts[lb], bTo = layerStarts[lb + 1];
                for (int x = aFrom; x < aTo; x++)
                {
                    ref Member a = ref members[byLayer[x]];
                    for (int y = la == lb ? x + 1 : bFrom; y < bTo; y++)
                    {
                        TestPair(ref a, ref members[byLayer[y]], cellKey, layerMatrix);
                    }
                }
            }
        }
        if (pairCount - firstPair > 1)
        {
            Array.Sort(pairs, firstPair, pairCount - firstPair);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void TestPair(ref Member a, ref Member b, long cellKey, uint[] layerMatrix)
    {
        Vector128<float> apart = Vector128.GreaterThan(a.Min, b.Max) | Vector128.GreaterThan(b.Min, a.Max);
        if ((apart.ExtractMostSignificantBits() & 7) != 0 || !Accept(a.Flags, a.BodyKey, a.Layer, b.Flags, b.BodyKey, b.Layer, layerMatrix))
        {
            return;
        }
        if ((a.Flags & b.Flags & Proxy.SingleCell) == 0 && LowCornerKey(a.Proxy, b.Proxy) != cellKey)
        {
            return;
        }
        AddPair(a.Proxy, b.Proxy);
    }

    /// <summary>The key (or dense index) of the cell holding the low corner of two proxies' common box: the one cell where they are paired.</summary>
    private long LowCornerKey(int a, int b)
    {
        ref Proxy pa = ref proxies[a];
        ref Proxy pb = ref proxies[b];
        int x = Math.Max(pa.X0, pb.X0), y = Math.Max(pa.Y0, pb.Y0), z = Math.Max(pa.Z0, pb.Z0);
        return dense ? DenseIndex(x, y, z) : Key(x, y, z);
    }

    /// <summary>
    /// Compares an oversize collider with every other. The layers are read from their own small array first, so the
    /// many colliders of layers it never meets (bullets against the sea) cost a byte each, not a proxy.
    /// </summary>
    private void PairsOfOversize(int o, int count, uint[] layerMatrix)
    {
        ref Proxy po = ref proxies[o];
        uint meets = layerMatrix[po.Layer];
        if ((meets & presentLayers) == 0)
        {
            return;
        }
        byte[] layerOf = layers;
        for (int c = 0; c < count; c++)
        {
            if ((meets & (1u << layerOf[c])) == 0)
            {
                continue;
            }
            ref Proxy pc = ref proxies[c];
            if (c == o || (pc.Flags & Proxy.Skip) != 0 || ((pc.Flags & Proxy.Oversize) != 0 && c < o))
            {
                continue;
            }
            if (Overlaps(po, pc) && Accept(po.Flags, po.BodyKey, po.Layer, pc.Flags, pc.BodyKey, pc.Layer, layerMatrix))
            {
                AddPair(o, c);
            }
        }
    }

    private void AddPair(int a, int b)
    {
        if (pairCount == pairs.Length)
        {
            Array.Resize(ref pairs, pairCount * 2);
        }
        pairs[pairCount++] = a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool Overlaps(in Proxy a, in Proxy b) =>
        a.Min.X <= b.Max.X && a.Max.X >= b.Min.X &&
        a.Min.Y <= b.Max.Y && a.Max.Y >= b.Min.Y &&
        a.Min.Z <= b.Max.Z && a.Max.Z >= b.Min.Z;

    /// <summary>
    /// The contact rules: two static colliders never meet, nor two colliders of one body; the layer matrix must
    /// allow the pair; a solid pair needs a dynamic body on one side (a trigger pair only a body).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool Accept(int flagsA, int bodyA, int layerA, int flagsB, int bodyB, int layerB, uint[] layerMatrix)
    {
        int flags = flagsA | flagsB;
        if ((flags & Proxy.HasBody) == 0 || (bodyA != 0 && bodyA == bodyB))
        {
            return false;
        }
        if ((layerMatrix[layerA] & (1u << layerB)) == 0)
        {
            return false;
        }
        return (flags & (Proxy.Trigger | Proxy.Dynamic)) != 0;
    }

    /// <summary>
    /// The cell coordinates of a point. Cells are centred on the origin, so that the depth plane z = 0 runs through
    /// the middle of a layer of cells; coordinates are clamped to what a cell key can hold.
    /// </summary>
    private Vector128<int> CellsOf(Vector3 point)
    {
        Vector128<float> scaled = Vector128.Floor(point.AsVector128() * inverseCellSize + Vector128.Create(0.5f));
        scaled = Vector128.Min(Vector128.Max(scaled, Vector128.Create((float)-CoordinateLimit)), Vector128.Create((float)CoordinateLimit));
        return Vector128.ConvertToInt32(scaled);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static long Key(int x, int y, int z) =>
        ((long)(x & 0x1FFFFF) << 42) | ((long)(y & 0x1FFFFF) << 21) | (long)(z & 0x1FFFFF);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Hash(long key) => (int)(((ulong)key * 0x9E3779B97F4A7C15UL) >> 33);
}
