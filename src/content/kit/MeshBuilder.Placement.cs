namespace LoneIsle.Content;

// Each of these holds until its scope is disposed, and scopes nest: using (b.At(0, 1, 0, yaw: 90)) b.Box(...);
public sealed partial class MeshBuilder
{
    Pen pen = new(Matrix4x4.Identity);
    bool isSkinned;

    /// <summary>From the space being drawn in to the space of the finished mesh.</summary>
    public Matrix4x4 Placement => pen.Matrix;

    public Scope At(float x, float y, float z, float pitch = 0, float yaw = 0, float roll = 0, float scale = 1) =>
        At(new Vector3(x, y, z), pitch, yaw, roll, scale);

    public Scope At(Vector3 position, float pitch = 0, float yaw = 0, float roll = 0, float scale = 1) =>
        At(position, Rotations.FromAngles(pitch, yaw, roll), scale);

    public Scope At(Vector3 position, Quaternion rotation, float scale = 1) => At(
        Matrix4x4.CreateScale(scale)
        * Matrix4x4.CreateFromQuaternion(rotation)
        * Matrix4x4.CreateTranslation(position));

    public Scope At(in Matrix4x4 matrix) => Use(pen with
    {
        Matrix = matrix * pen.Matrix,
        IsMirrored = pen.IsMirrored ^ (matrix.GetDeterminant() < 0),
    });

    public Scope Turned(float pitch = 0, float yaw = 0, float roll = 0) => At(Vector3.Zero, pitch, yaw, roll);

    public Scope Scaled(float x, float y, float z) => At(Matrix4x4.CreateScale(x, y, z));

    /// <summary>Swaps left and right.</summary>
    public Scope Mirrored() => Scaled(-1, 1, 1);

    /// <summary>Hands what is drawn to a bone. Draw it in that bone's space.</summary>
    public Scope OnBone(int bone)
    {
        isSkinned = true;
        return Use(pen with { Bone = checked((byte)bone) });
    }

    /// <summary>Darkens colours from full at the height <paramref name="top"/> down to the bottom.</summary>
    public Scope Shaded(float bottom, float top, float darkest = 0.7f) =>
        Use(pen with { Shading = (MeshHeight(bottom), MeshHeight(top), darkest) });

    /// <summary>Runs a loop's body twice: as written (side 1), then mirrored (side -1).</summary>
    public IEnumerable<int> BothSides()
    {
        yield return 1;
        using (Mirrored())
            yield return -1;
    }

    /// <summary>Runs a loop's body once for each of several equal turns about an axis, by default Y.</summary>
    public IEnumerable<int> Around(int count, Vector3? axis = null)
    {
        for (var i = 0; i < count; i++)
        {
            using (At(Vector3.Zero, Rotations.Around(axis ?? Vector3.Up, 360f * i / count)))
                yield return i;
        }
    }

    float MeshHeight(float y) => Vector3.Transform(new Vector3(0, y, 0), pen.Matrix).Y;

    Scope Use(in Pen next)
    {
        var scope = new Scope(this);
        pen = next;
        return scope;
    }

    /// <summary>Puts the builder back as it was when disposed.</summary>
    public readonly struct Scope(MeshBuilder builder) : IDisposable
    {
        readonly Pen before = builder.pen;

        public void Dispose() => builder.pen = before;
    }

    readonly record struct Pen(
        Matrix4x4 Matrix,
        bool IsMirrored = false,
        byte Bone = 0,
        (float Bottom, float Top, float Darkest)? Shading = null);
}
