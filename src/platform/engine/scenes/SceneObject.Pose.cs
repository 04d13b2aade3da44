/*
 * Stores an object's pose relative to its parent and derives the world pose from it only when
 * asked. Changing a local value runs through SetLocal to MarkMoved, which marks the object and its
 * descendants stale and notifies their components. Reading a world value runs through Fresh, which
 * brings the ancestors up to date first and then caches the result. Setting a world value converts
 * it to the parent's space and stores it as a local one.
 */
namespace LoneIsle.Engine;

public sealed partial class SceneObject
{
    /// <summary>
    /// These three hold good only while poseIsStale is false, so call Fresh before reading them.
    /// </summary>
    Vector3 worldPosition;
    Quaternion worldRotation;
    Vector3 worldScale;

    // When an object is stale, so is everything below it.
    bool poseIsStale = true;

    public Vector3 LocalPosition
    {
        get;
        set => SetLocal(ref field, value);
    }

    public Quaternion LocalRotation
    {
        get;
        set => SetLocal(ref field, value);
    } = Quaternion.Identity;

    public Vector3 LocalScale
    {
        get;
        set => SetLocal(ref field, value);
    } = Vector3.One;

    public Vector3 Position
    {
        get => Fresh().worldPosition;
        // Under an unturned parent at x = 10 with scale 2, setting x = 12 stores (12 - 10) / 2 =
        // 1.
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Fresh().worldRotation;
        set => LocalRotation =
            Parent is null ? value : Quaternion.Normalize(Quaternion.Conjugate(Parent.Rotation) * value);
    }

    /// <summary>The product of the scales from the root down, axis by axis. Nothing is ever sheared.</summary>
    public Vector3 Scale => Fresh().worldScale;

    public Vector3 Right => Rotation.Turn(Vector3.Right);

    public Vector3 Up => Rotation.Turn(Vector3.Up);

    public Vector3 Forward => Rotation.Turn(Vector3.Forward);

    /// <summary>Takes a local point into the world.</summary>
    public Matrix4x4 Matrix
    {
        get
        {
            // Reading Scale calls Fresh, so worldRotation and worldPosition are current when taken
            // directly afterwards.
            var matrix = Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateFromQuaternion(worldRotation);
            matrix.Translation = worldPosition;
            return matrix;
        }
    }

    public void Place(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Turns the object about one of its own axes.</summary>
    public void Rotate(Vector3 localAxis, float degrees) =>
        LocalRotation = Quaternion.Normalize(LocalRotation * Rotations.Around(localAxis, degrees));

    /// <summary>Points the forward axis at a point; stays as it is when already there.</summary>
    public void LookAt(Vector3 point)
    {
        if (point != Position)
            Rotation = Rotations.Looking(point - Position);
    }

    public Vector3 ToWorld(Vector3 localPoint) => Position + Rotation.Turn(localPoint * Scale);

    public Vector3 ToLocal(Vector3 worldPoint) => Quaternion.Conjugate(Rotation).Turn(worldPoint - Position) / Scale;

    void SetLocal<T>(ref T current, T value) where T : IEquatable<T>
    {
        if (current.Equals(value))
            return;

        current = value;
        MarkMoved();
    }

    void MarkMoved()
    {
        // The branch below is stale already, so repeated moves cost one walk and one notice until
        // a world value is read again.
        if (poseIsStale)
            return;

        poseIsStale = true;
        foreach (var component in components)
            component.NotifyMoved();
        foreach (var child in children)
            child.MarkMoved();
    }

    SceneObject Fresh()
    {
        if (!poseIsStale)
            return this;

        // ToWorld refreshes the parent, so this must come before the two lines that read the
        // parent's fields directly.
        worldPosition = Parent?.ToWorld(LocalPosition) ?? LocalPosition;
        worldRotation = Parent is null ? LocalRotation : Parent.worldRotation * LocalRotation;
        worldScale = Parent is null ? LocalScale : Parent.worldScale * LocalScale;
        poseIsStale = false;
        return this;
    }
}
