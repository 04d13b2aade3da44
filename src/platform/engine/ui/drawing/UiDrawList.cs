using System.Runtime.InteropServices;

namespace LoneIsle.Engine;

/// <param name="Position">Pixels from the window's bottom left corner.</param>
/// <param name="Colour">A <see cref="Engine.Colour.Packed"/> value, which multiplies the texture.</param>
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv, uint Colour);

/// <summary>A run of vertices, three to a triangle, that share a texture and are cut to the same pixels.</summary>
public readonly record struct UiBatch(Texture Texture, UiRect Clip, int First, int Count);

/// <summary>A graphic where the interface draws it, in the window's pixels.</summary>
/// <param name="Box">Its object's box.</param>
/// <param name="Drawn">What it covers: the box, or for a text the lines that it shows.</param>
/// <param name="Clip">The pixels that it may touch.</param>
/// <param name="Opacity">What its ancestors and a greyed button leave of its alpha.</param>
/// <param name="PixelsPerUnit">How large a canvas unit of its box is drawn.</param>
public readonly record struct UiSighting(
    UiGraphic Graphic, UiRect Box, UiRect Drawn, UiRect Clip, float Opacity, float PixelsPerUnit);

/// <summary>The whole interface as textured, coloured triangles, in the order in which they are to be drawn.</summary>
public sealed class UiDrawList
{
    const float DisabledOpacity = 0.45f;

    static readonly UiDrawList Shared = new();

    readonly List<UiVertex> vertices = [];
    readonly List<UiBatch> batches = [];
    List<UiSighting>? sightings;

    public ReadOnlySpan<UiVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public ReadOnlySpan<UiBatch> Batches => CollectionsMarshal.AsSpan(batches);

    /// <summary>The interface as it stands. The next call overwrites the list.</summary>
    public static UiDrawList Build()
    {
        Shared.vertices.Clear();
        Shared.batches.Clear();
        GlyphAtlas.BeginFrame(UiCanvas.PixelsPerUnit);
        foreach (var canvas in UiCanvas.All)
            Shared.Draw(canvas.Owner, UiPlacement.Window);
        return Shared;
    }

    /// <summary>Every graphic that a frame would draw now, from the bottom up.</summary>
    public static List<UiSighting> Survey()
    {
        Shared.sightings = [];
        try
        {
            Build();
            return Shared.sightings;
        }
        finally
        {
            Shared.sightings = null;
        }
    }

    internal void AddTriangle(Texture texture, UiRect clip, UiVertex a, UiVertex b, UiVertex c)
    {
        if (batches.Count > 0 && batches[^1].Texture == texture && batches[^1].Clip == clip)
            batches[^1] = batches[^1] with { Count = batches[^1].Count + 3 };
        else
            batches.Add(new UiBatch(texture, clip, vertices.Count, 3));

        vertices.Add(a);
        vertices.Add(b);
        vertices.Add(c);
    }

    internal void AddQuad(Texture texture, in UiPlacement placement, UiRect rect, UiRect uvs, uint colour)
    {
        if (rect.IsEmpty)
            return;

        var bottomLeft = new UiVertex(placement.ToPixels(rect.Min), uvs.Min, colour);
        var topLeft = new UiVertex(placement.ToPixels(rect.At(UiAnchor.TopLeft)), uvs.At(UiAnchor.TopLeft), colour);
        var topRight = new UiVertex(placement.ToPixels(rect.Max), uvs.Max, colour);
        var bottomRight = new UiVertex(
            placement.ToPixels(rect.At(UiAnchor.BottomRight)), uvs.At(UiAnchor.BottomRight), colour);
        AddTriangle(texture, placement.Clip, bottomLeft, topLeft, topRight);
        AddTriangle(texture, placement.Clip, bottomLeft, topRight, bottomRight);
    }

    void Draw(SceneObject member, in UiPlacement parent)
    {
        var placement = parent.Enter(member);
        if (member.Find<UiButton>() is { Interactable: false })
            placement = placement with { Opacity = placement.Opacity * DisabledOpacity };
        if (placement.Opacity <= 0 || placement.Clip.IsEmpty)
            return;

        for (var i = 0; i < member.Components.Count; i++)
        {
            if (member.Components[i] is UiGraphic { IsRunning: true } graphic && IsInSight(placement))
            {
                graphic.Draw(this, placement);
                sightings?.Add(Sight(graphic, placement));
            }
        }

        for (var i = 0; i < member.Children.Count; i++)
        {
            if (member.Children[i].IsActive)
                Draw(member.Children[i], placement);
        }
    }

    static UiSighting Sight(UiGraphic graphic, in UiPlacement placement)
    {
        var drawn = graphic is UiText text ? (placement with { Rect = text.LettersWithin(placement.Rect) }).ScreenRect
            : placement.ScreenRect;
        var scale = MathF.Sqrt(MathF.Abs(placement.ToScreen.GetDeterminant()));
        return new UiSighting(graphic, placement.ScreenRect, drawn, placement.Clip, placement.Opacity, scale);
    }

    static bool IsInSight(in UiPlacement placement) => !placement.Clip.Overlap(placement.ScreenRect).IsEmpty;
}
