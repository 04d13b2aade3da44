namespace LoneIsle.Engine;

/// <summary>Shapes sorted into nested boxes. Once built it is only read, so threads may share it.</summary>
sealed class ShapeTree
{
    readonly Convex[] shapes;

    // Depth first: a branch is followed by everything in it.
    readonly Node[] nodes;

    public ShapeTree(Convex[] shapes)
    {
        this.shapes = shapes;
        nodes = new Node[Math.Max(0, 2 * shapes.Length - 1)];
        if (shapes.Length > 0)
            Build(0, [.. Enumerable.Range(0, shapes.Length)], new float[shapes.Length]);
    }

    public Extent? Extent => nodes.Length > 0 ? nodes[0].Extent : null;

    public void Collect(Extent region, List<Convex> found)
    {
        for (var i = 0; i < nodes.Length;)
        {
            ref readonly var node = ref nodes[i];
            var isMet = node.Extent.Overlaps(region);
            if (isMet && node.Size == 1)
                found.Add(shapes[node.Shape]);
            i += isMet ? 1 : node.Size;
        }
    }

    /// <summary>Shortens <paramref name="reach"/> to the nearest hit, if there is one within it.</summary>
    public bool CastRay(in Ray ray, ref float reach, out Vector3 normal)
    {
        var inverse = ray.InverseDirection;
        var isHit = false;
        normal = default;
        for (var i = 0; i < nodes.Length;)
        {
            ref readonly var node = ref nodes[i];
            var isMet = node.Extent.Crosses(ray.Origin, inverse, reach, out _, out _);
            if (isMet && node.Size == 1 && shapes[node.Shape].CastRay(ray, out var at, out var face) && at <= reach)
                (isHit, reach, normal) = (true, at, face);
            i += isMet ? 1 : node.Size;
        }

        return isHit;
    }

    /// <summary>Halves the members across their longest spread, again and again.</summary>
    Extent Build(int place, Span<int> members, Span<float> keys)
    {
        if (members.Length == 1)
            return (nodes[place] = new Node(shapes[members[0]].Extent, 1, members[0])).Extent;

        var spread = new Extent(shapes[members[0]].Centre, shapes[members[0]].Centre);
        foreach (var member in members)
            spread = spread.Joined(new Extent(shapes[member].Centre, shapes[member].Centre));
        var size = spread.Size;
        var axis = size.X >= size.Y && size.X >= size.Z ? 0 : size.Y >= size.Z ? 1 : 2;
        for (var i = 0; i < members.Length; i++)
            keys[i] = shapes[members[i]].Centre[axis];
        keys[..members.Length].Sort(members);

        var half = members.Length / 2;
        var extent = Build(place + 1, members[..half], keys).Joined(Build(place + 2 * half, members[half..], keys));
        nodes[place] = new Node(extent, 2 * members.Length - 1, -1);
        return extent;
    }

    /// <param name="Size">The nodes of the branch, itself included.</param>
    readonly record struct Node(Extent Extent, int Size, int Shape);
}
