namespace LoneIsle.Engine;

/// <summary>The space that a camera sees, as six planes that face inwards.</summary>
public readonly struct Frustum
{
    readonly Vector4 left, right, bottom, top, near, far;

    /// <param name="worldToClip">Takes the visible space to the cube from -1 to 1.</param>
    public Frustum(in Matrix4x4 worldToClip)
    {
        var columns = Matrix4x4.Transpose(worldToClip);
        (left, right) = (columns.W + columns.X, columns.W - columns.X);
        (bottom, top) = (columns.W + columns.Y, columns.W - columns.Y);
        (near, far) = (columns.W + columns.Z, columns.W - columns.Z);
    }

    /// <summary>False only when the box is certainly out of sight.</summary>
    public bool Touches(in Extent box)
    {
        var centre = new Vector4(box.Centre, 1);
        var half = new Vector4(box.Size / 2, 0);
        return Reaches(far) && Reaches(left) && Reaches(right) && Reaches(near) && Reaches(bottom) && Reaches(top);

        bool Reaches(Vector4 plane) => Vector4.Dot(plane, centre) + Vector4.Dot(Vector4.Abs(plane), half) >= 0;
    }
}
