namespace LoneIsle.Game;

// A hide that is due is never called off, so a notice shown twice in a row goes with the first showing's hide.
public sealed partial class GameingEComedPaged
{
    // The kinds of kill report.
    public const int KillBetweenOthers = 0;
    public const int KillByPlayer = 1;
    public const int DeathOfPlayer = 2;

    const float seeTime = 2;
    const float hurtSeeTime = 0.5f;
    const float DamageSeconds = 0.6f;
    const float PoisonNoticeSeconds = 5;
    const float AirdropNoticeSeconds = 5;
    const float BombNoticeSeconds = 10;

    // How far from the crosshair a damage number may land, in canvas units.
    const int DamageScatter = 75;
    const int DamageDrop = -20;

    const string Green = "<color=#76EE00>";
    const string Yellow = "<color=#FFEC8B>";

    /// <summary>The kill feed. The image on its parent is its background.</summary>
    public required UiText killReport;

    public required UiText hitDamage;
    public required UiImage headShot;
    public required UiImage upHurt;
    public required UiImage downHurt;
    public required UiImage leftHurt;
    public required UiImage rightHurt;

    /// <summary>The warning that the vehicle is about to blow up.</summary>
    public required UiText dangerous;

    /// <summary>Lies over the picture while the player stands in the poison.</summary>
    public required UiImage inPosion;

    public required SceneObject poisonText;

    // The parent of each of these two is its frame.
    public required UiText paradropText;
    public required UiText bombText;

    UiImage ReportBackground => killReport.Owner.Parent!.Get<UiImage>();

    /// <summary>The kill report on show names the local player's killer; the layout brings it to the fore.</summary>
    public bool ReportsOwnDeath { get; private set; }

    public void SetKillReport(string KillerName, string VictimName, int KillType)
    {
        var words = killReport.Owner.Get<Localization>();
        var (killer, victim) = (UiMarkup.Escape(KillerName), UiMarkup.Escape(VictimName));
        var you = words.GetText("KillReportYouStr");
        var killed = $"</color><color=Red>{words.GetText("KillReport")}</color>";

        ReportBackground.Enabled = true;
        killReport.Text = KillType switch
        {
            KillBetweenOthers => $"{Green}{killer}{killed}{Yellow} {victim} </color>",
            KillByPlayer => $"{Green}{killer}{you}{killed}{Yellow} {victim} </color>",
            DeathOfPlayer => $"{Yellow}{killer}{killed}{Green} {victim}{you} </color>",
            _ => killReport.Text,
        };
        if (KillType is KillBetweenOthers or KillByPlayer or DeathOfPlayer)
            ReportsOwnDeath = KillType == DeathOfPlayer;

        // Deaths come in quick succession, and an earlier line's end would blank this one before it is read.
        CancelDelayed(SetReportOff);
        After(seeTime, SetReportOff);
    }

    public void SetReportOff() => (killReport.Text, ReportBackground.Enabled, ReportsOwnDeath) = ("", false, false);

    public void SetHitDamage(string Damage)
    {
        hitDamage.Text = Damage;
        hitDamage.Owner.LocalPosition = new(Dice.Roll(0, DamageScatter), Dice.Roll(DamageDrop, DamageScatter), 0);
        Flash(hitDamage.Owner, DamageSeconds, SethitDamageFalse);
    }

    public void SethitDamageFalse() => Hide(hitDamage);

    public void SetHeadShotText()
    {
        if (!headShot.Owner.Shown)
            Flash(headShot.Owner, seeTime, SetHeadShotTextDown);
    }

    public void SetHeadShotTextDown() => Hide(headShot);

    public void SetUpHurtOn() => Flash(upHurt.Owner, hurtSeeTime, SetUpHurtOff);

    public void SetUpHurtOff() => Hide(upHurt);

    public void SetDownHurtOn() => Flash(downHurt.Owner, hurtSeeTime, SetDownHurtOff);

    public void SetDownHurtOff() => Hide(downHurt);

    public void SetLeftHurtOn() => Flash(leftHurt.Owner, hurtSeeTime, SetLeftHurtOff);

    public void SetLeftHurtOff() => Hide(leftHurt);

    public void SetRightHurtOn() => Flash(rightHurt.Owner, hurtSeeTime, SetRightHurtOff);

    public void SetRightHurtOff() => Hide(rightHurt);

    public void SetPoisonTextOn() => Flash(poisonText, PoisonNoticeSeconds, SetPoisonTextOff);

    public void SetPoisonTextOff() => poisonText.Shown = false;

    public void SetParadropTextOn()
    {
        ShowFramed(paradropText, true);
        After(AirdropNoticeSeconds, SetParadropTextOff);
    }

    public void SetParadropTextOff() => ShowFramed(paradropText, false);

    public void SetBombTextOn()
    {
        ShowFramed(bombText, true);
        After(BombNoticeSeconds, SetBombTextOff);
    }

    public void SetBombTextOff() => ShowFramed(bombText, false);

    public void SetDangerOn() => Show(dangerous);

    public void SetDangerOff() => Hide(dangerous);

    public void SetPosionOn() => Show(inPosion);

    public void SetPosionOff() => Hide(inPosion);

    static void ShowFramed(UiText notice, bool shown) => notice.Owner.Shown = notice.Owner.Parent!.Shown = shown;

    void Flash(SceneObject notice, float seconds, Action hide)
    {
        notice.Shown = true;
        After(seconds, hide);
    }
}
