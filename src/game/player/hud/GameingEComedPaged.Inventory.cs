namespace LoneIsle.Game;

public sealed partial class GameingEComedPaged
{
    public required UiSlider playerHpSlider;
    public required UiSlider carHP;

    /// <summary>Every item's icon; the weapons come first, by id.</summary>
    public required IReadOnlyList<Sprite> Weapons;

    // The three slots. The parent of each icon is the holder that slides away from a scope.
    public required UiImage weapon01;
    public required UiImage weapon02;
    public required UiImage weapon03;
    public required UiImage[] SelectImg;
    public required UiText bulletCount01;
    public required UiText bulletCount02;

    /// <summary>The scope badges of the two gun slots.</summary>
    public required UiImage[] aimPointIcon;

    /// <summary>What <see cref="AimImage"/> shows, by scope level from 1.</summary>
    public required Sprite[] aimPointImg;

    public required UiImage AimImage;

    // Armour, helmet, medical kits and agentia: the figure, the icon, and what stands in while there is none.
    public required UiText arHp;
    public required UiText hlHp;
    public required UiText medical;
    public required UiText agentia;
    public required UiImage ArImg;
    public required UiImage HlImg;
    public required UiImage MeImg;
    public required UiImage AgImg;
    public required UiImage NoneArImg;
    public required UiImage NoneHlImg;
    public required UiImage NoneMeImg;
    public required UiImage NoneAgImg;

    // Cooldowns. The parent of the launcher's is the fire button.
    public required UiImage medicalColdIma;
    public required UiImage agentiaColdIma;
    public required UiImage tankFireColdIma;
    public required UiImage fireColdIma;
    public required UiImage SummonClodDown;

    // The faces of the modes that stay on; each has its button beside it.
    public required UiImage CrouchBtn;
    public required UiImage CrawlBtn;
    public required UiImage AutoMovesBtn;
    public required UiImage AimBtn;

    /// <summary>Shown while something lies within reach.</summary>
    public required SceneObject pickPanel;

    /// <summary>The part of the pick panel that folds away.</summary>
    public required UiBox PickRect;

    /// <summary>Each row is an image whose first three children are the icon, the name and the value.</summary>
    public required SceneObject[] itemList;

    /// <summary>Row backgrounds for: healing, guns, scopes and ammunition, armour and helmets, melee weapons.</summary>
    public required Sprite[] PickBg;

    public void SetPickList() => PickRect.Owner.Shown = !PickRect.Owner.Shown;

    public void SetWeapon01Image(int index) => weapon01.Sprite = Weapons[index];

    public void SetWeapon02Image(int index) => weapon02.Sprite = Weapons[index];

    public void SetWeapon03Image(int index) => weapon03.Sprite = Weapons[index];

    /// <summary>Highlights one slot, or none for -1.</summary>
    public void SetSelect(int useWeaponNum)
    {
        for (var slot = 0; slot < SelectImg.Length; slot++)
            SelectImg[slot].Enabled = slot == useWeaponNum;
    }

    public void SetBulletText01(string bulletCount) => bulletCount01.Text = bulletCount;

    public void SetBulletText02(string bulletCount) => bulletCount02.Text = bulletCount;

    public void SetMedicalText(string medicalCount) => medical.Text = medicalCount;

    public void SetAgentiaText(string AgentiaCount) => agentia.Text = AgentiaCount;

    public void SetArHpText(string armourHP, string armourMaxHP) => arHp.Text = armourHP;

    public void SetHlHpText(string helmetHP, string helmetMaxHp) => hlHp.Text = helmetHP;

    public void SetMedicalColdImageOn() => Show(medicalColdIma);

    public void SetMedicalColdImageOff() => Hide(medicalColdIma);

    public void SetMedicalCold(float coldValue) => medicalColdIma.Fill = coldValue;

    public void SetMedicalFill() => SetMedicalCold(1);

    public void SetAgentiaColdImageOn() => Show(agentiaColdIma);

    public void SetAgentiaColdImageOff() => Hide(agentiaColdIma);

    public void SetAgentiaCold(float coldValue) => agentiaColdIma.Fill = coldValue;

    public void SetAgentiaFill() => SetAgentiaCold(1);

    public void SetTankFireColdOn() => Show(tankFireColdIma);

    public void SetTankFireColdOff() => Hide(tankFireColdIma);

    public void SetTankFill(float coldValue) => tankFireColdIma.Fill = coldValue;

    public void SetFireColdOn() => Show(fireColdIma);

    public void SetFireColdOff() => Hide(fireColdIma);

    public void SetFireColdFill(float coldValue) => fireColdIma.Fill = coldValue;
}
