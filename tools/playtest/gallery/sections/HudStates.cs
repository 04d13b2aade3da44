/*
 * Maps state names to actions that fill a new HUD with fixed sample values, so that no match has
 * to reach the state. Stage builds the HUD and runs the one action chosen. The actions build on
 * each other: InMatch sets what the match states share, Armed adds weapons, health and supplies,
 * and the rest add their own panels or warnings. The helpers change the HUD they are given and
 * return it only so that calls can be chained.
 */
using LoneIsle.Content;

namespace LoneIsle.Playtest;

/// <summary>The HUD in each of its states, staged without a match so that rare ones can be looked at too.</summary>
public static class HudStates
{
    /// <summary>
    /// The keys also serve as picture names and are looked up by Stage, so renaming one means
    /// changing whoever asks for it by name.
    /// </summary>
    public static readonly Dictionary<string, Action<GameingEComedPaged>> All = new()
    {
        ["wait"] = Waiting,
        ["wait-loading"] = hud => Waiting(hud, MatchController.LoadingText),
        ["plane"] = InThePlane,
        ["loot"] = Looting,
        ["fight"] = Fighting,
        ["scope-2x"] = hud => Scoped(hud, 1),
        ["scope-4x"] = hud => Scoped(hud, 2),
        ["scope-6x"] = hud => Scoped(hud, 3),
        ["tank"] = InATank,
        ["map"] = hud => Armed(hud).SetBigMapOn(),
        ["pause"] = hud => Armed(hud).SetPausePanelOn(),
        ["spectating"] = hud => InMatch(hud).SpectatingPanel.Shown = true,
        ["won"] = hud => Ended(hud, "isFirst", place: 1, kills: 12),
        ["lost"] = hud => Ended(hud, "Sorry", place: 100, kills: 0),
        ["lost-warned"] = LostWarned,
    };

    /// <summary>A new online HUD in that state.</summary>
    public static GameingEComedPaged Stage(string state, Texture map)
    {
        // The action runs only once the layout has been built, since it writes to the HUD's
        // elements. A state that is not in the table throws on the lookup.
        GameingEComedPaged hud = null!;
        Engine.Stage.Build(() => hud = HudLayout.Build(map, online: true).Hud);
        All[state](hud);
        return hud;
    }

    static void Waiting(GameingEComedPaged hud) => Waiting(hud, "27");

    /// <summary>
    /// The count is text, not a number, which lets the loading state put a message where the
    /// seconds would stand.
    /// </summary>
    static void Waiting(GameingEComedPaged hud, string count)
    {
        hud.SetplayerPanelOn();
        hud.SetAimOn();
        hud.SetWaitTimeCount(count);
        hud.SetSelect(2);
    }

    /// <summary>
    /// Turns off the waiting time and fills the kill and alive counts, the common start of the
    /// states set within a match.
    /// </summary>
    static GameingEComedPaged InMatch(GameingEComedPaged hud)
    {
        hud.SetWaitTimeOff();
        hud.SetKillText("3");
        hud.SetAliveText("64");
        return hud;
    }

    static void InThePlane(GameingEComedPaged hud) => InMatch(hud).SetLeaveButtonOn();

    /// <summary>
    /// Most states with a weapon in hand start here and then override single values, as Fighting
    /// does when it lowers health from 0.8 to 0.2.
    /// </summary>
    static GameingEComedPaged Armed(GameingEComedPaged hud)
    {
        InMatch(hud).SetplayerPanelOn();
        hud.SetAimOn();
        hud.SetWeapon01Image(1);
        hud.SetWeapon02Image(5);
        hud.SetBulletText01("24/180");
        hud.SetBulletText02("5/20");
        hud.SetSelect(0);
        hud.aimPointIcon[1].Owner.Shown = true;
        hud.playerHpSlider.Value = 0.8f;
        (hud.ArImg.Sprite, hud.ArImg.Owner.Shown, hud.NoneArImg.Owner.Shown) = (hud.Weapons[28], true, false);
        (hud.MeImg.Owner.Shown, hud.NoneMeImg.Owner.Shown) = (true, false);
        hud.SetArHpText("137", "150");
        hud.SetMedicalText("2");
        return hud;
    }

    /// <summary>
    /// Background and Icon are indices into the HUD's PickBg and Weapons sprites, while Name is a
    /// localization key and Value is shown as it stands.
    /// </summary>
    static void Looting(GameingEComedPaged hud)
    {
        (int Background, int Icon, string Name, string Value)[] items =
        [
            (1, 7, "WeaponID7", "30/90"), (2, 44, "BulletBox1", "+ 20"),
            (3, 38, "Helmet", "250"), (0, 31, "Agentia", "75%"),
        ];
        Armed(hud).pickPanel.Shown = true;
        // Zip stops at the shorter list, so only as many rows are filled and shown as there are
        // sample items. Children are taken by position: icon, name, value, in that order.
        foreach (var (row, item) in hud.itemList.Zip(items))
        {
            row.Shown = true;
            row.Get<UiImage>().Sprite = hud.PickBg[item.Background];
            row.Children[0].Get<UiImage>().Sprite = hud.Weapons[item.Icon];
            row.Children[1].Get<Localization>().SetText(item.Name);
            row.Children[2].Get<UiText>().Text = item.Value;
        }

        hud.CrouchBtn.Colour = Colour.Yellow;
        hud.SetDriveButtonOn();
        hud.SetParadropTextOn();

        // Shot from the right while looting: the arc lies over the list.
        hud.SetRightHurtOn();
    }

    /// <summary>
    /// Puts hit marks, hurt arc, storm and bomb warnings and a running medical cooldown up
    /// together, so that overlaps between them can be seen.
    /// </summary>
    static void Fighting(GameingEComedPaged hud)
    {
        Armed(hud).SetKillReport("Harbour Fox", "MossyBadger42", GameingEComedPaged.KillByPlayer);
        hud.playerHpSlider.Value = 0.2f;
        hud.AimColorChange(true);
        hud.SetHitDamage("87");
        hud.SetHeadShotText();
        hud.SetLeftHurtOn();
        hud.SetSoundDirShow(0);
        hud.SetPosionOn();
        hud.SetPoisonTextOn();
        hud.SetBombTextOn();
        hud.SetMedicalColdImageOn();
        hud.SetMedicalCold(0.7f);
        hud.SummonClodDown.Fill = 0.4f;
    }

    /// <summary>
    /// Levels count from 1 and the sprites from 0, so level 2, the 4x scope, takes aimPointImg[1].
    /// </summary>
    static void Scoped(GameingEComedPaged hud, int level)
    {
        Armed(hud).SetAimOff();
        hud.SetAimPanelOn();
        hud.AimImage.Sprite = hud.aimPointImg[level - 1];
        hud.AimBtn.Colour = Colour.Yellow;
        // The parent of each image is moved 300 down, taking its whole slot along. The shift is
        // relative, so it must be applied once to a fresh HUD.
        UiImage[] sliding = [hud.weapon01, hud.weapon02, hud.weapon03, hud.medicalColdIma, hud.agentiaColdIma];
        foreach (var image in sliding)
            image.Owner.Parent!.LocalPosition += Vector3.Down * 300;
    }

    /// <summary>
    /// Starts from InMatch and not Armed, so the weapon slots are not filled in.
    /// </summary>
    static void InATank(GameingEComedPaged hud)
    {
        InMatch(hud).SetDrivePanelOn();
        hud.carHP.Value = 0.2f;
        hud.SetDangerOn();
        hud.SetTankFireButtonOn();
        hud.SetTankFireColdOn();
        hud.SetTankFill(0.4f);
    }

    /// <summary>Killed by a bomb in the storm, while an airdrop is on its way: every warning of the match is up.</summary>
    static void LostWarned(GameingEComedPaged hud)
    {
        hud.SetPoisonTextOn();
        hud.SetBombTextOn();
        hud.SetParadropTextOn();
        Ended(hud, "Sorry", place: 90, kills: 0);
    }

    /// <summary>
    /// Shows the result panel with a score worked out from place and kills: 100 less the place,
    /// plus 5 a kill. First place with 12 kills gives 99 + 60 = 159, and place 100 with none gives
    /// 0. Only first place shows diamonds.
    /// </summary>
    static void Ended(GameingEComedPaged hud, string headline, int place, int kills)
    {
        InMatch(hud).SetDeathpanel();
        var total = 100 - place + 5 * kills;
        hud.EndTips.Owner.Get<Localization>().Key = headline;
        hud.playerNameText.Text = "Harbour Fox";
        hud.DaPaiMing($"{place}");
        hud.XiaoPaiMing($"{place}");
        hud.PaiMingDeFen($"+{100 - place}");
        hud.JiShaShu($"{kills}");
        hud.JiShaDeFen($"+{5 * kills}");
        hud.ZongDeFen($"{total}");
        hud.JiangLi($"+{total}");
        hud.Diamond.Text = place == 1 ? "+ 100" : "+ 0";
    }
}
