using Zanpo.Game.Games.RPG.Hero;
using Zanpo.Game.Wallet;

namespace Zanpo.Game.Games.RPG.Treasure;

/// <summary>What a treasure chest holds: a weapon, a shield or coins.</summary>
public enum TreasureKind { Weapon, Shield, Coins, SmallCoins, SomeCoins }

/// <summary>
/// A treasure chest in the world: searched once, it gives a drawn weapon, shield or coins, and
/// <see cref="treasureContents"/> names the find for the hero's line.
/// </summary>
public sealed class RPGPixelTreasureState : Component
{
    public RPGGameSceneManager? gmana;
    public RPGItemUse? rpgItemUse;
    public string treasureContents = "";

    /// <summary>The rows of the draw from 0 to 1599: the last number of each row and what it gives.</summary>
    private static readonly (int Last, TreasureKind Kind, int Value)[] Table =
    {
        (0, TreasureKind.Weapon, 11), (1, TreasureKind.Shield, 7), (6, TreasureKind.Weapon, 10), (11, TreasureKind.Shield, 6),
        (22, TreasureKind.Weapon, 9), (33, TreasureKind.Shield, 5), (44, TreasureKind.Coins, 100000), (65, TreasureKind.Weapon, 8),
        (86, TreasureKind.Shield, 4), (117, TreasureKind.Weapon, 7), (148, TreasureKind.Shield, 3), (179, TreasureKind.Coins, 50000),
        (220, TreasureKind.Weapon, 6), (271, TreasureKind.Weapon, 5), (293, TreasureKind.Shield, 2), (359, TreasureKind.Weapon, 3),
        (430, TreasureKind.Weapon, 2), (505, TreasureKind.Shield, 1), (581, TreasureKind.Weapon, 1), (661, TreasureKind.Shield, 0),
        (742, TreasureKind.Weapon, 0), (799, TreasureKind.SomeCoins, 0), (1599, TreasureKind.SmallCoins, 0),
    };

    /// <summary>The find of a draw r from 0 to 1599 (coin rows give their amount; the drawn ones 0).</summary>
    public static (TreasureKind Kind, int Value) Find(int r)
    {
        foreach (var row in Table)
            if (r <= row.Last) return (row.Kind, row.Value);
        return (TreasureKind.SmallCoins, 0);
    }

    /// <summary>Opens the chest: draws the find, adds it to the belongings or the balance, and names it.</summary>
    public void TreasureResult()
    {
        // The chest is gone from the world: nothing to bump into where it stood.
        Transform.Find("Body")?.GameObject.SetActive(false);
        var (kind, value) = Find(Random.Range(0, 1600));
        switch (kind)
        {
            case TreasureKind.Weapon:
                if (rpgItemUse is not null && value < rpgItemUse.weaponList.Count)
                {
                    rpgItemUse.weaponList[value] += 1;
                    rpgItemUse.WeaponHave();
                    treasureContents = NameOf(rpgItemUse.weaponNameList, value);
                }
                break;
            case TreasureKind.Shield:
                if (rpgItemUse is not null && value < rpgItemUse.shieldList.Count)
                {
                    rpgItemUse.shieldList[value] += 1;
                    rpgItemUse.ShieldHave();
                    treasureContents = NameOf(rpgItemUse.shieldNameList, value);
                }
                break;
            default:
                int coins = kind switch
                {
                    TreasureKind.SomeCoins => Random.Range(1000, 10000),
                    TreasureKind.SmallCoins => Random.Range(300, 500),
                    _ => value,
                };
                int balance = this.Wallet().Earn(coins);
                if (gmana is not null)
                {
                    gmana.coin = balance;
                    gmana.RPGManaCoinLoad();
                }
                treasureContents = coins + "コイン";
                break;
        }
    }

    private static string NameOf(List<string> names, int index) => index < names.Count ? names[index] : "";
}
