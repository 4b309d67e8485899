namespace Zanpo.Game.Hub;

/// <summary>
/// The hero's skin list: each choice sets its own skin flag and clears the other four, and shows
/// its own picture and highlight only. Whenever the list shows it shows the skin the
/// flags hold, so the panel reopens on the skin chosen before a play.
/// </summary>
public sealed partial class PlayerSkinList
{
    public GameObject? playerZanpoImage, playerZanpoButton;
    public GameObject? playerAkaoniImage, playerAkaoniButton;
    public GameObject? playerZombieImage, playerZombieButton;
    public GameObject? playerCatImage, playerCatButton;
    public GameObject? playerBabyImage, playerBabyButton;

    public void PlayerZanpoSkin() => Choose(0);
    public void PlayerAkaoniSkin() => Choose(1);
    public void PlayerZombieSkin() => Choose(2);
    public void PlayerCatSkin() => Choose(3);
    public void PlayerBabySkin() => Choose(4);

    // Each time the list shows, not once: the panel hides the lists in its own Start, before theirs.
    protected override void OnEnable() => ShowEntry(ChosenIndex());

    /// <summary>The chosen skin in the list's order; the main character wins while his flag is set, as in play.</summary>
    private static int ChosenIndex() =>
        isPlayerZanpo ? 0 : isPlayerAkaoni ? 1 : isPlayerZombie ? 2 : isPlayerCat ? 3 : isPlayerBaby ? 4 : 0;

    private void Choose(int index)
    {
        isPlayerZanpo = index == 0;
        isPlayerAkaoni = index == 1;
        isPlayerZombie = index == 2;
        isPlayerCat = index == 3;
        isPlayerBaby = index == 4;
        ShowEntry(index);
    }

    private void ShowEntry(int index)
    {
        var entries = new[]
        {
            (playerZanpoImage, playerZanpoButton),
            (playerAkaoniImage, playerAkaoniButton),
            (playerZombieImage, playerZombieButton),
            (playerCatImage, playerCatButton),
            (playerBabyImage, playerBabyButton),
        };
        for (int i = 0; i < entries.Length; i++)
        {
            entries[i].Item1?.SetActive(i == index);
            entries[i].Item2?.SetActive(i == index);
        }
    }
}
