namespace LoneIsle.Engine;

/// <summary>Rotations in degrees. Yaw turns +Z towards +X; positive pitch tips the nose down.</summary>
public static class Rotations
{
    /// <summary>Applies roll, then pitch, then yaw.</summary>
    public static Quaternion FromAngles(float pitch, float yaw, float roll) =>
        Quaternion.CreateFromYawPitchRoll(yaw * Maths.ToRadians, pitch * Maths.ToRadians, roll * Maths.ToRadians);

    public static Quaternion FromAngles(Vector3 angles) => FromAngles(angles.X, angles.Y, angles.Z);

    public static Quaternion FromYaw(float yaw) => Around(Vector3.Up, yaw);

    public static Quaternion Around(Vector3 axis, float degrees) =>
        Quaternion.CreateFromAxisAngle(axis.Unit(), degrees * Maths.ToRadians);

    /// <summary>Points +Z along the direction, upright; no rotation for a zero direction.</summary>
    public static Quaternion Looking(Vector3 direction) => FromAngles(PitchOf(direction), direction.Heading(), 0);

    /// <summary>Points +Z along the direction, with +Y as near to <paramref name="up"/> as it can be.</summary>
    public static Quaternion Looking(Vector3 direction, Vector3 up)
    {
        var z = direction.Unit();
        var x = Vector3.Cross(up, z).Unit();
        if (x == Vector3.Zero)
            return Looking(direction);

        var y = Vector3.Cross(z, x);
        return Quaternion.CreateFromRotationMatrix(
            new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1));
    }

    /// <summary>The shortest rotation that turns one direction into another.</summary>
    public static Quaternion Between(Vector3 from, Vector3 to)
    {
        from = from.Unit();
        to = to.Unit();
        var alignment = Vector3.Dot(from, to);
        if (alignment > -0.999999f)
            return Quaternion.Normalize(new Quaternion(Vector3.Cross(from, to), 1 + alignment));

        // Opposite directions: any axis at a right angle will do.
        return Around(Vector3.Cross(from, MathF.Abs(from.X) < 0.9f ? Vector3.Right : Vector3.Up), 180);
    }

    public static Vector3 Turn(this Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

    /// <summary>The heading, from -180 to 180.</summary>
    public static float Yaw(this Quaternion rotation) => rotation.Angles().Y;

    /// <summary>Pitch, yaw and roll as X, Y and Z. Looking straight up or down, the roll is 0.</summary>
    public static Vector3 Angles(this Quaternion rotation)
    {
        var forward = rotation.Turn(Vector3.Forward);
        var right = rotation.Turn(Vector3.Right);
        if (MathF.Abs(forward.Y) > 0.999999f)
            return new Vector3(PitchOf(forward), MathF.Atan2(-right.Z, right.X) * Maths.ToDegrees, 0);

        var roll = MathF.Atan2(right.Y, rotation.Turn(Vector3.Up).Y) * Maths.ToDegrees;
        return new Vector3(PitchOf(forward), forward.Heading(), roll);
    }

    static float PitchOf(Vector3 direction) =>
        MathF.Atan2(-direction.Y, direction.WithY(0).Length()) * Maths.ToDegrees;
}
