namespace LoneIsle.Playtest;

/// <summary>
/// One whole game of a <see cref="Party"/>. <see cref="Do"/> and <see cref="Get"/> run ordinary code inside it. What
/// that code captures or returns has to be of the framework's types (numbers, texts, vectors, tuples, arrays), and
/// assigning to a captured variable does not reach the caller.
/// </summary>
public sealed class Peer
{
    readonly GameContext? context;
    readonly SimulatedNetwork network;
    readonly Action step;
    double busyUntil;

    /// <param name="context">Null for the game of this process's own load context.</param>
    internal Peer(GameContext? context, SimulatedNetwork network)
    {
        (this.context, this.network) = (context, network);
        step = Bind(static () => GameLoop.Step());
        Line = network.AddLine();
    }

    /// <summary>The line of its present or next connection.</summary>
    public SimulatedLine Line { get; private set; }

    /// <summary>It has been cut off and is stepped no more.</summary>
    public bool IsDropped { get; private set; }

    public int ErrorCount => Get(static () => Log.ErrorCount);

    public string[] FirstErrors => Get(static () => Log.FirstErrors.ToArray());

    /// <summary>Runs inside the peer before each of its frames. Make it with <see cref="Bind(Action)"/>.</summary>
    public Action? BeforeFrame { get; set; }

    public void Do(Action code) => Bind(code)();

    public T Get<T>(Func<T> code) => Bind(code)();

    /// <summary>For code that is run again and again; it keeps the values that it has captured by now.</summary>
    public Action Bind(Action code) => context?.Translate(code) ?? code;

    /// <inheritdoc cref="Bind(Action)"/>
    public Func<T> Bind<T>(Func<T> code) => context?.Translate(code) ?? code;

    /// <summary>Makes no frames for that long while its line stays up, like a game that is loading.</summary>
    public void Stall(float seconds) => busyUntil = network.Time + seconds;

    /// <summary>Ends it without a goodbye, as a crash or a pulled plug does.</summary>
    public void Drop()
    {
        IsDropped = true;
        Line.Cut();
    }

    internal void Plug()
    {
        var hasDialled = false;
        Func<LineEnd> dial = () =>
        {
            lock (network)
                Line = hasDialled ? network.AddLine() : Line;
            hasDialled = true;
            return Line.End;
        };
        Do(() => Network.Dial = () => new SimulatedLink(dial()));
    }

    internal void Step()
    {
        if (IsDropped || network.Time < busyUntil)
            return;

        BeforeFrame?.Invoke();
        step();
    }
}
