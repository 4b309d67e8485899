namespace Zanpo.Game.Hub;

/// <summary>
/// The chasers' skin list: each choice sets its own skin flag and clears the other five, sets
/// <see cref="isSmallEnemy"/> for the cat and the baby, hides the locked entry and shows its own
/// picture and highlight. The locked entry clears every skin flag, so the default chaser plays.
/// Whenever the list shows it shows the skin the flags hold (the locked entry when
/// none is set), so the panel reopens on the skin chosen before a play.
/// </summary>
public sealed partial class EnemySkinList
{
    public GameObject? enemyZanpoImage, enemyZanpoButton;
    public GameObject? enemyAkaoniImage, enemyAkaoniButton;
    public GameObject? enemyZombieImage, enemyZombieButton;
    public GameObject? enemyCatImage, enemyCatButton;
    public GameObject? enemyBabyImage, enemyBabyButton;
    public GameObject? enemyZanpoPienImage, enemyZanpoPienButton;
    public GameObject? enemyZanpoPienLockImage, enemyZanpoPienLockButton, enemyZanpoPienLock;

    private const int Locked = -1;

    public void EnemyZanpoSkin() => Choose(0, small: false);
    public void EnemyAkaoniSkin() => Choose(1, small: false);
    public void EnemyZombieSkin() => Choose(2, small: false);
    public void EnemyCatSkin() => Choose(3, small: true);
    public void EnemyBabySkin() => Choose(4, small: true);
    public void EnemyZanpoPienSkin() => Choose(5, small: false);
    public void EnemyZanpoPienLock() => Choose(Locked, small: false);

    // Each time the list shows, not once: the panel hides the lists in its own Start, before theirs.
    protected override void OnEnable() => ShowEntry(ChosenIndex());

    private static int ChosenIndex() =>
        isEnemyZanpo ? 0 : isEnemyAkaoni ? 1 : isEnemyZombie ? 2 : isEnemyCat ? 3 : isEnemyBaby ? 4 : isEnemyZanpoPien ? 5 : Locked;

    private void Choose(int index, bool small)
    {
        isEnemyZanpo = index == 0;
        isEnemyAkaoni = index == 1;
        isEnemyZombie = index == 2;
        isEnemyCat = index == 3;
        isEnemyBaby = index == 4;
        isEnemyZanpoPien = index == 5;
        isSmallEnemy = small;
        ShowEntry(index);
    }

    private void ShowEntry(int index)
    {
        var entries = new[]
        {
            (enemyZanpoImage, enemyZanpoButton),
            (enemyAkaoniImage, enemyAkaoniButton),
            (enemyZombieImage, enemyZombieButton),
            (enemyCatImage, enemyCatButton),
            (enemyBabyImage, enemyBabyButton),
            (enemyZanpoPienImage, enemyZanpoPienButton),
        };
        for (int i = 0; i < entries.Length; i++)
        {
            entries[i].Item1?.SetActive(i == index);
            entries[i].Item2?.SetActive(i == index);
        }
        bool locked = index == Locked;
        enemyZanpoPienLockImage?.SetActive(locked);
        enemyZanpoPienLockButton?.SetActive(locked);
        enemyZanpoPienLock?.SetActive(locked);
    }
}
