namespace LoneIsle.Engine;

/// <summary>
/// Frames and physics steps do not keep pace, so what moves in steps would judder. For the length of a frame its
/// object stands between the poses of the last two steps; the steps themselves only ever see the true pose. A pose
/// that other code sets in between becomes the true one.
/// </summary>
sealed class PoseSmoother
{
    // No step travels this far: the object has been put somewhere else.
    const float LongestStep = 4;

    static readonly List<PoseSmoother> All = [];

    readonly SceneObject subject;
    SceneObject? parent;
    Track<Vector3> position;
    Track<Quaternion> rotation;
    bool isShown;

    public PoseSmoother(SceneObject subject)
    {
        this.subject = subject;
        Remember();
        All.Add(this);
    }

    public static void RestoreAll()
    {
        foreach (var smoother in All)
            smoother.Restore();
    }

    public static void BeginStep()
    {
        foreach (var smoother in All)
            smoother.Remember();
    }

    public static void ShowAll()
    {
        foreach (var smoother in All)
            smoother.Show();
    }

    public void End() => All.Remove(this);

    void Remember() =>
        (parent, position.Before, rotation.Before) = (subject.Parent, subject.LocalPosition, subject.LocalRotation);

    void Restore()
    {
        if (!isShown || parent != subject.Parent)
        {
            Remember();
            return;
        }

        subject.LocalPosition = position.Restore(subject.LocalPosition);
        subject.LocalRotation = rotation.Restore(subject.LocalRotation);
    }

    void Show()
    {
        (position.True, rotation.True) = (subject.LocalPosition, subject.LocalRotation);
        if (parent != subject.Parent || position.Before.DistanceTo(position.True) > LongestStep)
            Remember();

        if (position.Before != position.True)
            subject.LocalPosition = Vector3.Lerp(position.Before, position.True, Clock.PhysicsLead);
        if (rotation.Before != rotation.True)
            subject.LocalRotation = Quaternion.Slerp(rotation.Before, rotation.True, Clock.PhysicsLead);
        (position.Shown, rotation.Shown, isShown) = (subject.LocalPosition, subject.LocalRotation, true);
    }

    struct Track<T> where T : IEquatable<T>
    {
        public T Before;
        public T True;
        public T Shown;

        public T Restore(T found) => found.Equals(Shown) ? True : Before = found;
    }
}
