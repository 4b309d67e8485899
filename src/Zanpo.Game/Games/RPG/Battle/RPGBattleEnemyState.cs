using System.Globalization;
using Zanpo.Engine.Sprites;
using Zanpo.Engine.UI;

namespace Zanpo.Game.Games.RPG.Battle;

/// <summary>
/// The monster of the battle: drawn from the current area's ten, at a level from the area's base
/// levels scaled by the difficulty step, with HP, attack and speed drawn around that level; or
/// the demon king at the strength of the step. Its sprite sheet's frames are posed by
/// <see cref="BattleEnemyPose"/> from the animator's state.
/// </summary>
public sealed class RPGBattleEnemyState : Component
{
    public const int StepCount = 5;
    /// <summary>Each difficulty step multiplies the base level by 1 + this × step.</summary>
    public const int LevelPerStep = 15;

    /// <summary>The demon king's HP, attack and speed at steps 0 to 4.</summary>
    public static readonly (float Hp, float Attack, float Speed)[] MaouStats =
    {
        (3000, 200, 200), (8000, 600, 600), (26000, 2000, 2000), (150000, 8000, 8000), (1000000, 50000, 50000),
    };

    public List<SpriteSheet> fieldEnemys = new(), islandEnemys = new(), forestEnemys = new(), bridgeEnemys = new(),
        snowEnemys = new(), desertEnemys = new(), devilEnemys = new();
    public List<string> fieldEnemysName = new(), islandEnemysName = new(), forestEnemysName = new(), bridgeEnemysName = new(),
        snowEnemysName = new(), desertEnemysName = new(), devilEnemysName = new();
    public int enemyLv;
    public Label? enemyNameLvText;
    public float enemyHp, enemyAttack, enemySpeed;
    public RPGGameSceneManager? gMana;
    public List<Sprite> battleGroundList = new();
    public SpriteRenderer? battleGround;
    public SpriteSheet? maouSprite;
    public Sprite? maouBackGround;
    public List<string> maouLevelMessageList = new();

    /// <summary>The sheet shown now (null: no monster).</summary>
    public SpriteSheet? currentSheet;

    private string? lastName;

    /// <summary>The base levels of the seven areas, both ends included.</summary>
    public static readonly (int Min, int Max)[] BaseLevels = Content.BattleEnemyTables.BaseLevels;

    public SpriteRenderer? Renderer => GetComponent<SpriteRenderer>();

    /// <summary>The area index (0 grassland .. 6 demon land) of the first area flag set, or -1.</summary>
    public static int AreaIndex(RPGGameSceneManager? m)
    {
        if (m is null) return -1;
        bool[] flags = { m.isGlass, m.isIsland, m.isForest, m.isBridge, m.isSnow, m.isDesert, m.isDevil };
        return Array.IndexOf(flags, true);
    }

    /// <summary>The difficulty step, held to 0..4 whatever the store held.</summary>
    public static int Step(RPGGameSceneManager? m) => Math.Clamp(m?.enemyLevelNum ?? 0, 0, StepCount - 1);

    /// <summary>The level of a monster of base level <paramref name="baseLevel"/> at difficulty <paramref name="step"/>.</summary>
    public static int LevelAt(int baseLevel, int step) => baseLevel * (1 + LevelPerStep * step);

    public void EnemyRandomSpawn()
    {
        int i = Random.Range(0, 10);
        int area = AreaIndex(gMana);
        if (area < 0)
        {
            enemyLv = Random.Range(1, 11);
            // With no area the last monster stands again; when there is none yet (the first battle,
            // or the stage was cleared after the last), a grassland one stands in, never an empty stage.
            if (currentSheet is null && fieldEnemys.Count > 0)
            {
                currentSheet = fieldEnemys[i % fieldEnemys.Count];
                string name = i < fieldEnemysName.Count ? fieldEnemysName[i] : "";
                if (enemyNameLvText is not null) enemyNameLvText.Text = name + "Lv" + enemyLv.ToString(CultureInfo.InvariantCulture);
            }
            else if (enemyNameLvText is not null && lastName is not null)
                enemyNameLvText.Text = lastName + "Lv" + enemyLv.ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            var (min, max) = BaseLevels[area];
            enemyLv = LevelAt(Random.Range(min, max + 1), Step(gMana));
            var (sheets, names) = Lists(area);
            if (i < sheets.Count) currentSheet = sheets[i];
            string name = i < names.Count ? names[i] : "";
            lastName = name;
            if (enemyNameLvText is not null) enemyNameLvText.Text = name + "Lv" + enemyLv.ToString(CultureInfo.InvariantCulture);
            if (battleGround is not null && area < battleGroundList.Count) battleGround.Sprite = battleGroundList[area];
        }
        float level = enemyLv;
        enemyHp = MathF.Ceiling(Random.Range(0.8f * (level + 25), 1.2f * (level + 25)));
        enemyAttack = MathF.Ceiling(Random.Range(0.8f * (level - 15), 1.2f * (level - 15)));
        enemySpeed = MathF.Ceiling(Random.Range(0.8f * (level - 15), 1.2f * (level - 15)));
        ShowSheet();
    }

    public void MaouSpawn()
    {
        currentSheet = maouSprite;
        if (battleGround is not null && maouBackGround is not null) battleGround.Sprite = maouBackGround;
        int step = Step(gMana);
        string level = step < maouLevelMessageList.Count ? maouLevelMessageList[step] : "";
        if (enemyNameLvText is not null) enemyNameLvText.Text = "魔王Lv:" + level;
        // A step outside 0..4 in the store is held to the nearest one, as the level label is.
        (enemyHp, enemyAttack, enemySpeed) = MaouStats[step];
        ShowSheet();
    }

    /// <summary>Takes the monster off the stage (the sprite cleared, its colour white).</summary>
    public void Clear()
    {
        currentSheet = null;
        var r = Renderer;
        if (r is null) return;
        r.Frame = null;
        r.Color = Color.White;
    }

    private void ShowSheet()
    {
        var r = Renderer;
        if (r is null) return;
        r.Color = Color.White;
        r.Frame = currentSheet is { Count: > 0 } s ? s[0] : null;
    }

    private (List<SpriteSheet>, List<string>) Lists(int area) => area switch
    {
        0 => (fieldEnemys, fieldEnemysName),
        1 => (islandEnemys, islandEnemysName),
        2 => (forestEnemys, forestEnemysName),
        3 => (bridgeEnemys, bridgeEnemysName),
        4 => (snowEnemys, snowEnemysName),
        5 => (desertEnemys, desertEnemysName),
        _ => (devilEnemys, devilEnemysName),
    };
}

/// <summary>
/// Shows the monster's frame for what its animator plays: the two idle frames in turn, the attack
/// frame through the wind-up and the strike, the hurt frame while the special's bool is on.
/// </summary>
public sealed class BattleEnemyPose : Component
{
    public const float IdleFrameTime = 0.35f;
    public RPGBattleEnemyState? enemy;
    public Zanpo.Engine.Animation.Animator? animator;
    private float idleClock;

    protected override void LateUpdate()
    {
        var sheet = enemy?.currentSheet;
        var r = enemy?.Renderer;
        if (sheet is null || r is null || sheet.Count < Content.BattleEnemyArt.FrameCount) return;
        idleClock += Time.DeltaTime;
        int frame;
        if (animator is not null && animator.GetBool("ZanpoSpecial")) frame = Content.BattleEnemyArt.HurtFrame;
        else if (animator is not null && (animator.IsInState("AttackWait") || animator.IsInState("Attack"))) frame = Content.BattleEnemyArt.AttackFrame;
        else if (r.Color.G < 0.5f) frame = Content.BattleEnemyArt.HurtFrame; // tinted red by a hit
        else frame = (int)(idleClock / IdleFrameTime) % 2;
        r.Frame = sheet[frame];
    }
}
