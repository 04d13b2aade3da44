/*
 * Reads and writes the player's outfit and gold through typed settings and keeps no copy of them,
 * so other code that uses the same keys sees each change. Owning a part is an int of 1 under the
 * kind and its number; the part in use is an index under the kind alone. On waking, the component
 * publishes itself as Instance and then grants the first part of each kind, so callers must wait
 * until it has woken.
 */
namespace LoneIsle.Game;

/// <summary>Accessors for the outfit parts and the gold in the settings store. It lives for the whole run.</summary>
public sealed class PrefsManager : Component
{
    /// <summary>
    /// These texts are stored keys as well as prefixes, and Settings recognises the part keys
    /// through Parts, so changing one would cut players off from what they have saved.
    /// </summary>
    const string Parachute = "Parachute";
    const string Head = "Head";
    const string Hair = "Hair";
    const string Accessory = "Acc";
    const string Body = "Body";

    public static PrefsManager Instance { get; private set; } = null!;

    /// <summary>The kinds of part: each is chosen under its own key, and owned under the key and a number.</summary>
    public static string[] Parts { get; } = [Parachute, Head, Hair, Accessory, Body];

    /// <summary>Everyone owns the first part of each kind.</summary>
    public void Init()
    {
        // Runs on each wake; writing 1 again changes nothing, and parts with higher numbers stay
        // as stored.
        foreach (var kind in Parts)
            Owned(kind, 0).Set(1);
        Owner.OutlivesScene = true;
    }

    public void SetHasParachute(int index) => Owned(Parachute, index).Set(1);
    public void SetHasHead(int index) => Owned(Head, index).Set(1);
    public void SetHasHair(int index) => Owned(Hair, index).Set(1);
    public void SetHasAcc(int index) => Owned(Accessory, index).Set(1);
    public void SetHasBody(int index) => Owned(Body, index).Set(1);

    public int GetHasParachute(int index) => Owned(Parachute, index).Get();
    public int GetHasHead(int index) => Owned(Head, index).Get();
    public int GetHasHair(int index) => Owned(Hair, index).Get();
    public int GetHasAcc(int index) => Owned(Accessory, index).Get();
    public int GetHasBody(int index) => Owned(Body, index).Get();

    /// <summary>
    /// The parachute goes through Settings.Parachute, which reads as 0 when the stored index is
    /// outside 0 to 39; the other kinds have no such range.
    /// </summary>
    public void SetUseParachute(int index) => Settings.Parachute.Set(index);
    public void SetUseHead(int index) => Chosen(Head).Set(index);
    public void SetUseHair(int index) => Chosen(Hair).Set(index);
    public void SetUseAcc(int index) => Chosen(Accessory).Set(index);
    public void SetUseBody(int index) => Chosen(Body).Set(index);

    public int GetUseParachute() => Settings.Parachute.Get();
    public int GetUseHead() => Chosen(Head).Get();
    public int GetUseHair() => Chosen(Hair).Get();
    public int GetUseAcc() => Chosen(Accessory).Get();
    public int GetUseBody() => Chosen(Body).Get();

    public void AddMoney(float count) => Settings.Money.Add(count);
    public void SubtractMoney(float count) => Settings.Money.Add(-count);
    public float GetMoney() => Settings.Money.Get();

    protected override void OnWake()
    {
        Instance = this;
        Init();
    }

    /// <summary>
    /// Head and 3 give the key Head3, which reads as 0, not owned, until it is written.
    /// </summary>
    static IntSetting Owned(string kind, int index) => new($"{kind}{index}");

    static IntSetting Chosen(string kind) => new(kind);
}
