namespace LoneIsle.Content;

/// <summary>The colours and the type scale of every screen.</summary>
public static class Theme
{
    public static readonly Colour Ink = Colour.Hex(0x111923);

    /// <summary>A panel that holds a page or a dialog.</summary>
    public static readonly Colour Panel = Ink.WithAlpha(0.93f);

    /// <summary>A panel that lies over other panels and hides them, such as a dialog's or the big map's.</summary>
    public static readonly Colour Cover = Ink;

    /// <summary>A small plate that lets the scenery through.</summary>
    public static readonly Colour Plate = Ink.WithAlpha(0.62f);

    /// <summary>What dims the picture behind a dialog.</summary>
    public static readonly Colour Veil = Colour.Hex(0x060A10).WithAlpha(0.55f);

    /// <summary>A card or a button that stands out from a panel.</summary>
    public static readonly Colour Raised = Colour.Hex(0x2B394A);

    /// <summary>A track or a field that lies sunk in a panel.</summary>
    public static readonly Colour Sunken = Colour.Hex(0x05080D).WithAlpha(0.7f);

    public static readonly Colour Hairline = Colour.White.WithAlpha(0.13f);
    public static readonly Colour Accent = Colour.Hex(0xFFB13B);
    public static readonly Colour Text = Colour.Hex(0xF6F3EC);
    public static readonly Colour Muted = Colour.Hex(0xA9B6C4);
    public static readonly Colour Danger = Colour.Hex(0xFF5A4D);
    public static readonly Colour Good = Colour.Hex(0x7BDC6B);
    public static readonly Colour Crystal = Colour.Hex(0x6FD6FF);
    public static readonly Colour Poison = Colour.Hex(0x8A6BFF);

    public static readonly TextStyle Hero = new(64, Text, Bold: true);
    public static readonly TextStyle Title = new(32, Text, Bold: true);
    public static readonly TextStyle Heading = new(22, Text, Bold: true);
    public static readonly TextStyle Strong = new(17, Text, Bold: true);
    public static readonly TextStyle Body = new(16, Text);
    public static readonly TextStyle Small = new(14, Text, Bold: true);
    public static readonly TextStyle Caption = new(14, Muted);
    public static readonly TextStyle Tiny = new(11, Text, Bold: true);
}

/// <summary>How a text looks. It is centred and on one line unless said otherwise.</summary>
public readonly record struct TextStyle(float Size, Colour Colour, bool Bold = false)
{
    public Vector2 Alignment { get; init; } = UiAnchor.Centre;

    public bool Wraps { get; init; }

    public bool HasOutline { get; init; }

    public TextStyle Left => this with { Alignment = Alignment with { X = 0 } };

    public TextStyle Right => this with { Alignment = Alignment with { X = 1 } };

    public TextStyle Top => this with { Alignment = Alignment with { Y = 1 } };

    public TextStyle Wrapped => this with { Wraps = true };

    /// <summary>For words that stand directly on the scenery.</summary>
    public TextStyle Outlined => this with { HasOutline = true };

    public TextStyle In(Colour colour) => this with { Colour = colour };
}
