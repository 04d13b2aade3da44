using System.Globalization;

namespace LoneIsle.Game;

/// <summary>One of the six texts in which an account keeps its player's progress.</summary>
public abstract class CloudEntry(string name)
{
    public static readonly CloudEntry Parachutes =
        new Owned("ParachuteID", Settings.OwnsParachute, count: 40, cleared: 31, firstIsFree: true);

    public static readonly CloudEntry Characters =
        new Owned("CharacterID", Settings.OwnsCharacter, count: 24, cleared: 20, firstIsFree: true);

    public static readonly CloudEntry Helmets =
        new Owned("UnlockHelmet", Settings.OwnsHelmet, count: 39, cleared: 38, firstIsFree: false);

    public static readonly CloudEntry Money = new Currency("PlayerMoney", Settings.Money);
    public static readonly CloudEntry Crystals = new Currency("Diamond", Settings.Crystals);
    public static readonly CloudEntry CrystalsSpent = new Counter("Consumption", Settings.CrystalsSpent);

    public static readonly CloudEntry[] All = [Parachutes, Characters, Money, Crystals, CrystalsSpent, Helmets];

    public string Name { get; } = name;

    /// <summary>This device's progress, as the entry spells it.</summary>
    public abstract string LocalText { get; }

    /// <summary>What would store the text on this device; null when the text cannot be read.</summary>
    /// <param name="replacesAll">At a login, nothing of the device's earlier progress may stay.</param>
    public abstract Action? Parse(string text, bool replacesAll);

    /// <summary>
    /// What would store the text on this device while keeping what the device has changed since the service last
    /// confirmed the entry: ownership is the union, an amount is the service's plus this device's change since
    /// <paramref name="confirmed"/>. Null when the text cannot be read.
    /// </summary>
    public abstract Action? Merge(string text, string? confirmed);

    /// <summary>The numbers of the owned things, joined by colons.</summary>
    /// <param name="cleared">An ordinary pull takes away only what is numbered below this.</param>
    sealed class Owned(string name, Func<int, FlagSetting> flag, int count, int cleared, bool firstIsFree)
        : CloudEntry(name)
    {
        public override string LocalText =>
            string.Join(
                ':', Enumerable.Range(0, count).Where(index => (index == 0 && firstIsFree) || flag(index).Get()));

        public override Action? Parse(string text, bool replacesAll)
        {
            if (Read(text) is not { } owned)
                return null;

            return () =>
            {
                foreach (var index in Enumerable.Range(0, replacesAll ? count : cleared).Union(owned))
                    flag(index).Set(owned.Contains(index));
                Remember(text);
            };
        }

        public override Action? Merge(string text, string? confirmed)
        {
            if (Read(text) is not { } owned)
                return null;

            return () =>
            {
                foreach (var index in owned)
                    flag(index).Set(true);
                Remember(text);
            };
        }

        HashSet<int>? Read(string text)
        {
            HashSet<int> owned = [];
            foreach (var piece in text == "" ? [] : text.Split(':'))
            {
                if (!int.TryParse(piece, NumberStyles.None, null, out var index) || index >= count)
                    return null;
                owned.Add(index);
            }

            return owned;
        }

        void Remember(string text)
        {
            if (this == Parachutes)
                Settings.CloudParachutes.Set(text);
        }
    }

    sealed class Currency(string name, FloatSetting setting) : CloudEntry(name)
    {
        public override string LocalText => $"{setting.Get()}";

        public override Action? Parse(string text, bool replacesAll) =>
            Read(text) is { } amount ? () => setting.Set(amount) : null;

        public override Action? Merge(string text, string? confirmed) => Read(text) is { } amount
            ? () => setting.Set(amount + setting.Get() - (Read(confirmed) ?? 0))
            : null;

        static float? Read(string? text) =>
            float.TryParse(text, NumberStyles.Float, null, out var amount) && float.IsFinite(amount) ? amount : null;
    }

    sealed class Counter(string name, IntSetting setting) : CloudEntry(name)
    {
        public override string LocalText => $"{setting.Get()}";

        public override Action? Parse(string text, bool replacesAll) =>
            Read(text) is { } amount ? () => setting.Set(amount) : null;

        public override Action? Merge(string text, string? confirmed) => Read(text) is { } amount
            ? () => setting.Set(amount + setting.Get() - (Read(confirmed) ?? 0))
            : null;

        static int? Read(string? text) => int.TryParse(text, out var amount) ? amount : null;
    }
}
