namespace LoneIsle.Playtest;

/// <summary>
/// What a character shows, taken from its meshes as they are posed this frame, against the bodies of others: the
/// upright capsule that is each character's collider.
/// </summary>
public static class Shows
{
    // Beyond this, from axis to axis, nothing that a character shows reaches another.
    const float Nearby = 2.5f;

    static readonly List<Vector3> Scratch = [];

    /// <summary>Every corner of every mesh that the character shows, where it is now.</summary>
    public static void PointsOf(SceneObject character, List<Vector3> into)
    {
        into.Clear();
        foreach (var view in character.FindBelow<MeshView>())
        {
            if (!view.Enabled || view.Mesh is not { } mesh)
                continue;

            if (view.Bones is { } bones && mesh.Bones is { } carriers)
            {
                for (var i = 0; i < carriers.Length; i++)
                    into.Add(bones[carriers[i]].ToWorld(mesh.Positions[i]));
            }
            else
            {
                foreach (var position in mesh.Positions)
                    into.Add(Vector3.Transform(position, view.Matrix));
            }
        }
    }

    /// <summary>The character's own collider: the capsule of a walker or of a bot.</summary>
    public static Extent BodyOf(SceneObject character) => character.Get<Collider>().Extent;

    /// <summary>How deep the point is inside an upright capsule, given by its bounds; not above 0 outside it.</summary>
    public static float DepthIn(in Extent capsule, Vector3 point)
    {
        var radius = capsule.Size.X / 2;
        var centre = capsule.Centre;
        var axis = new Vector3(centre.X, Math.Clamp(point.Y, capsule.Min.Y + radius, capsule.Max.Y - radius), centre.Z);
        return radius - point.DistanceTo(axis);
    }

    /// <summary>The deepest that any of the points reaches into the capsule, and which point that is.</summary>
    public static (float Depth, Vector3 Point) DeepestIn(in Extent capsule, List<Vector3> points)
    {
        var (deepest, at) = (float.NegativeInfinity, Vector3.Zero);
        foreach (var point in points)
        {
            var depth = DepthIn(capsule, point);
            if (depth > deepest)
                (deepest, at) = (depth, point);
        }

        return (deepest, at);
    }

    // Two bodies may touch, but not sink into each other by more than this.
    const float Give = 0.05f;

    /// <summary>How far a mesh may graze another body's surface, or a wall's, without going into it.</summary>
    public const float Graze = 0.02f;

    /// <summary>
    /// Notes every character whose meshes reach into another's body by more than a graze, and every two bodies that
    /// sink into each other by more than they give.
    /// </summary>
    public static void FindReachingIn(List<SceneObject> characters, List<string> faults)
    {
        for (var i = 0; i < characters.Count; i++)
        {
            for (var j = i + 1; j < characters.Count; j++)
            {
                var (first, second) = (BodyOf(characters[i]), BodyOf(characters[j]));
                var apart = first.Centre.WithY(0).DistanceTo(second.Centre.WithY(0));
                var room = (first.Size.X + second.Size.X) / 2;
                if (apart < room - Give && first.Min.Y < second.Max.Y && second.Min.Y < first.Max.Y)
                {
                    var (one, another) = (Named(characters[i], characters), Named(characters[j], characters));
                    faults.Add($"{one} and {another} are {apart:0.00} apart");
                }
            }
        }

        foreach (var reaching in characters)
        {
            PointsOf(reaching, Scratch);
            foreach (var other in characters)
            {
                if (other == reaching || other.Position.FlatDistanceTo(reaching.Position) > Nearby)
                    continue;

                var (depth, point) = DeepestIn(BodyOf(other), Scratch);
                if (depth > Graze)
                {
                    var (by, into) = (Named(reaching, characters), Named(other, characters));
                    var at = Quaternion.Inverse(reaching.Rotation).Turn(point - reaching.Position);
                    faults.Add($"{by} reaches {depth:0.00} into {into} from ({at.X:0.00}, {at.Y:0.00}, {at.Z:0.00})");
                }
            }
        }
    }

    // Bots of one template share a name.
    static string Named(SceneObject character, List<SceneObject> characters) =>
        $"{character.Name} #{characters.IndexOf(character)}";
}
