namespace LoneIsle.Engine;

/// <summary>Directions and measures in our left-handed space: +X right, +Y up, +Z forward.</summary>
public static class Vectors
{
    extension(Vector3)
    {
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => -Vector3.UnitX;
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => -Vector3.UnitZ;
    }

    /// <summary>The same direction at length 1, or zero when there is no direction.</summary>
    public static Vector3 Unit(this Vector3 vector)
    {
        var length = vector.Length();
        return length > 1e-6f ? vector / length : Vector3.Zero;
    }

    public static Vector3 WithY(this Vector3 vector, float y) => new(vector.X, y, vector.Z);

    /// <summary>The x and z of a point: where it is on the map.</summary>
    public static Vector2 OnMap(this Vector3 point) => new(point.X, point.Z);

    public static Vector3 AtHeight(this Vector2 place, float y) => new(place.X, y, place.Y);

    public static float DistanceTo(this Vector3 from, Vector3 to) => Vector3.Distance(from, to);

    /// <summary>The distance on the map, whatever the heights.</summary>
    public static float FlatDistanceTo(this Vector3 from, Vector3 to) => (to - from).WithY(0).Length();

    /// <summary>The unsigned angle between two directions, 0 to 180 degrees; 0 when either is zero.</summary>
    public static float AngleTo(this Vector3 from, Vector3 to) =>
        MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to)) * Maths.ToDegrees;

    /// <summary>The compass heading of a direction: 0 along +Z, 90 along +X.</summary>
    public static float Heading(this Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * Maths.ToDegrees;

    /// <summary>Moves by at most <paramref name="step"/> and lands exactly on the target.</summary>
    public static Vector3 Approach(this Vector3 point, Vector3 target, float step)
    {
        var distance = point.DistanceTo(target);
        return distance <= step ? target : point + (target - point) * (step / distance);
    }

    public static bool IsFinite(this Vector3 vector) =>
        float.IsFinite(vector.X) && float.IsFinite(vector.Y) && float.IsFinite(vector.Z);
}
