namespace LoneIsle.Game;

/// <summary>
/// One clock for the whole room, the first master's, so that peers can agree on when something began however late
/// they heard of it. The others ask the master its time now and then, and trust the answer that came back quickest.
/// </summary>
public sealed class RoomClock : Component
{
    const float AskSeconds = 1;
    const float SettledAskSeconds = 4;
    const int KeptAnswers = 8;
    const int Questions = 10_000;

    static RoomClock instance = null!;

    // When each question went, by its number.
    readonly Dictionary<int, double> asked = [];
    readonly List<(double RoundTrip, double Offset)> answers = [];

    // Room time minus this peer's own.
    double offset;
    double nextAsk;
    int nextQuestion;
    int heardMaster;
    string heardRoom = "";

    enum Knowledge
    {
        None,
        Guessed,
        Measured,
    }

    Knowledge knows;

    /// <summary>Seconds on the room's clock; outside a room, on this peer's own.</summary>
    public static float Now => (float)(Clock.UnscaledTime + (instance.Exists() ? instance.offset : 0));

    /// <summary>
    /// Until an answer has come, something heard of as beginning at that room time is taken to begin now.
    /// </summary>
    public static void Heard(float roomTime)
    {
        if (instance.Exists() && instance.knows == Knowledge.None)
            (instance.offset, instance.knows) = (roomTime - Clock.UnscaledTime, Knowledge.Guessed);
    }

    /// <summary>On the master: a member wants to know the room's time.</summary>
    [RemoteCall]
    public void AskTime(int question)
    {
        if (Network.IsMaster)
            RPCSender.CallRPC(Owner.Get<NetView>(), TellTime, RemoteTarget.All, Network.Caller, question, Now);
    }

    [RemoteCall]
    public void TellTime(int member, int question, float roomTime)
    {
        if (member != Network.Self || Network.IsMaster || !asked.Remove(question, out var sentAt))
            return;

        var roundTrip = Clock.UnscaledTime - sentAt;
        var sample = (RoundTrip: roundTrip, Offset: roomTime + roundTrip / 2 - Clock.UnscaledTime);

        // An answer that cannot be squared with the best one means that this peer's clock has slipped, as it does
        // while a frame takes longer than the longest that counts.
        if (answers.Count > 0 && Math.Abs(sample.Offset - Best.Offset) > (sample.RoundTrip + Best.RoundTrip) / 2)
            answers.Clear();
        answers.Add(sample);
        if (answers.Count > KeptAnswers)
            answers.RemoveAt(0);
        (offset, knows) = (Best.Offset, Knowledge.Measured);
    }

    (double RoundTrip, double Offset) Best
    {
        get
        {
            var best = answers[0];
            foreach (var answer in answers)
                best = answer.RoundTrip < best.RoundTrip ? answer : best;
            return best;
        }
    }

    protected override void OnWake() => instance = this;

    protected override void OnFrame()
    {
        if (!Network.InRoom)
            return;

        if (Network.RoomName != heardRoom)
        {
            (heardRoom, knows) = (Network.RoomName, Knowledge.None);
            answers.Clear();
        }

        // A new master keeps the time that it had learnt, and the others learn it afresh from that one.
        if (Network.Members[0] != heardMaster)
        {
            heardMaster = Network.Members[0];
            answers.Clear();
            asked.Clear();
        }

        if (Network.IsMaster)
        {
            if (knows == Knowledge.None)
                (offset, knows) = (-Clock.UnscaledTime, Knowledge.Measured);
        }
        else if (Clock.UnscaledTime >= nextAsk)
        {
            nextAsk = Clock.UnscaledTime + (answers.Count < KeptAnswers ? AskSeconds : SettledAskSeconds);
            nextQuestion = (nextQuestion + 1) % Questions;
            asked[nextQuestion] = Clock.UnscaledTime;
            RPCSender.CallRPC(Owner.Get<NetView>(), AskTime, RemoteTarget.MasterClient, nextQuestion);
        }
    }
}
