using System.Globalization;
using Zanpo.Engine.UI;

namespace Zanpo.Game.Games.RPG.Hero;

/// <summary>The menu's status page: the hero's level, effective HP, attack and speed, and his job's picture.</summary>
public sealed class RPGMenuState : Component, IRpgMenuPage
{
    public Label? lvText, hpText, attackText, speedText;
    public RPGBattleZanpoState? gState;
    public FieldPixelZanpoState? fgState;
    public List<GameObject?> jobMenuImageList = new();

    protected override void OnEnable()
    {
        if (gState is not null) MenuState();
    }

    public void Refresh() => MenuState();

    public void MenuState()
    {
        if (gState is null) return;
        Show(lvText, gState.lv);
        Show(hpText, gState.hpStrength);
        Show(attackText, gState.attackStrength);
        Show(speedText, gState.speedStrength);
        // A job number outside the four saved by an older or damaged store shows the hero's picture.
        int job = Math.Clamp(fgState?.jobNum ?? 0, 0, Math.Max(0, jobMenuImageList.Count - 1));
        for (int i = 0; i < jobMenuImageList.Count; i++) jobMenuImageList[i]?.SetActive(i == job);
    }

    private static void Show(Label? label, float value)
    {
        if (label is not null) label.Text = MathF.Round(value).ToString("0", CultureInfo.InvariantCulture);
    }
}
