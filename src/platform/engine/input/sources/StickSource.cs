namespace LoneIsle.Engine;

/// <summary>W, A, S and D as a stick: two axes, whose length is 1 on the diagonals too.</summary>
public sealed class StickSource(string horizontal, string vertical) : ControlSource
{
    protected internal override void Feed()
    {
        var tilt = new Vector2(Between(Key.A, Key.D), Between(Key.S, Key.W));
        if (tilt == Vector2.Zero || !UiInput.Reaches(Owner))
            return;

        tilt = Vector2.Normalize(tilt);
        Controls.Push(horizontal, tilt.X);
        Controls.Push(vertical, tilt.Y);
    }

    static float Between(Key less, Key more) => (Input.IsHeld(more) ? 1 : 0) - (Input.IsHeld(less) ? 1 : 0);
}
