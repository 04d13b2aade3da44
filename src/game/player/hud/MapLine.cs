namespace LoneIsle.Game;

/// <summary>The dashed line on the map that leads from the player to the next safe zone.</summary>
public sealed class MapLine : Component
{
    /// <summary>The side of the square strip that is stretched into the line.</summary>
    public const float StripSize = 10;

    const float BaseScale = 0.05f;

    static readonly Vector2 ScrollPerFrame = new(0, 0.01f);

    Vector3 startPos = Vector3.One;
    Vector3 endPos = Vector3.One;
    Material material = null!;
    bool isMove;

    public static MapLine Instance { get; private set; } = null!;

    /// <param name="LineScale">Half of this is the width; 0 hides the line.</param>
    /// <param name="LineLength">The share of the way that is drawn.</param>
    public void SetLine(Vector3 startPos, Vector3 endPos, float LineScale, float LineLength)
    {
        (this.startPos, this.endPos) = (startPos, endPos);
        var length = CalLineLong() * LineLength;
        var heading = CalLineAngle();
        var scale = Owner.LocalScale = new Vector3(BaseScale * LineScale, BaseScale, length / StripSize);
        if (scale.X != 0)
            material.TextureScale = new Vector2(1, scale.Z / scale.X);

        var middle = startPos + Rotations.FromYaw(heading).Turn(Vector3.Forward) * (length / 2);
        Owner.Place(middle, Rotations.FromYaw(heading + 180));
        isMove = true;
    }

    public float CalLineLong() => startPos.FlatDistanceTo(endPos);

    /// <summary>The compass heading from the start to the end, from -90 to 270.</summary>
    public float CalLineAngle()
    {
        var heading = (endPos - startPos).Heading();
        return heading < -90 ? heading + 360 : heading;
    }

    protected override void OnWake()
    {
        Instance = this;
        material = Owner.Get<MeshView>().OwnMaterial;
    }

    protected override void OnFrame()
    {
        if (isMove)
            material.TextureOffset -= ScrollPerFrame;
    }
}
