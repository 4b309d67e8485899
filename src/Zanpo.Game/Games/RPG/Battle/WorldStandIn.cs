/*
 * Keeps the shared flags of the role-playing world and moves its hero. On Start the manager fills
 * three numbers from Store, and its terrain methods switch which terrain flag is up. The mover's
 * direction methods raise one direction flag, which FixedUpdate turns into movement, and they
 * report through gMane whether a move is held.
 */
namespace Zanpo.Game.Games.RPG;

/// <summary>The world's state as the battles read it: the stage and area flags, walking, the difficulty.</summary>
public sealed class RPGGameSceneManager : Component
{
    public bool isTown, isField, isCastle;
    public bool isGlass, isIsland, isForest, isBridge, isSnow, isDesert, isDevil;
    public bool isMove;
    public GameObject? moveBox, menuBox, talkButton, findButton, pixelZanpo;
    public bool isMenu;
    public int openingFlag;
    public int enemyLevelFlag;
    public int enemyLevelNum;
    public RPGmoveController? mCon;
    public FieldPixelZanpoState? gSate;

    protected override void Start()
    {
        // The field's current value is passed as the fallback, so a key absent from Store leaves
        // the field as it was.
        enemyLevelFlag = Store.GetInt("RPGEnemyLevelFlag", enemyLevelFlag);
        openingFlag = Store.GetInt("OpeningFlag", openingFlag);
        enemyLevelNum = Store.GetInt("RPGEnemyLevelNum", enemyLevelNum);
    }

    /// <summary>
    /// The terrain methods call this before raising their own flag, so after GlassEncount only
    /// isGlass is true among the seven.
    /// </summary>
    public void FieldEncountAllCansel() => isGlass = isIsland = isForest = isBridge = isSnow = isDesert = isDevil = false;
    public void GlassEncount() { FieldEncountAllCansel(); isGlass = true; }
    public void IslandEncount() { FieldEncountAllCansel(); isIsland = true; }
    public void ForestEncount() { FieldEncountAllCansel(); isForest = true; }
    public void BridgeEncount() { FieldEncountAllCansel(); isBridge = true; }
    public void SnowEncount() { FieldEncountAllCansel(); isSnow = true; }
    public void DesertEncount() { FieldEncountAllCansel(); isDesert = true; }
    public void DevilEncount() { FieldEncountAllCansel(); isDevil = true; }
}

/// <summary>The field hero's mover: the held direction and the position saving.</summary>
public sealed class RPGmoveController : Component
{
    public bool isUpMove, isDownMove, isLeftMove, isRightMove;
    public float moveSpeed = 0.06f;
    public RPGGameSceneManager? gMane;

    protected override void FixedUpdate()
    {
        // Left wins over right, right over up and up over down, so a tick never moves diagonally.
        // With right held and moveSpeed 0.06, X grows by 0.06 per fixed tick; elapsed time is not
        // multiplied in.
        var step = isLeftMove ? -Vector3.UnitX : isRightMove ? Vector3.UnitX : isUpMove ? Vector3.UnitY : isDownMove ? -Vector3.UnitY : Vector3.Zero;
        Transform.Position += step * moveSpeed;
    }

    public void AllCansel() => isUpMove = isDownMove = isLeftMove = isRightMove = false;

    public void LeftMove() { AllCansel(); isLeftMove = true; Held(true); }
    public void RightMove() { AllCansel(); isRightMove = true; Held(true); }
    public void UpMove() { AllCansel(); isUpMove = true; Held(true); }
    public void DownMove() { AllCansel(); isDownMove = true; Held(true); }
    public void LeftMoveCansel() { isLeftMove = false; Held(false); }
    public void RightMoveCansel() { isRightMove = false; Held(false); }
    public void UpMoveCansel() { isUpMove = false; Held(false); }
    public void DownMoveCansel() { isDownMove = false; Held(false); }

    private void Held(bool on)
    {
        // Without a manager the hero still moves, because FixedUpdate reads the direction flags
        // and not isMove.
        if (gMane is not null) gMane.isMove = on;
    }

    public void OpeningReSpawn()
    {
        // Only the stored position changes here; Transform is left where it is.
        Store.SetFloat("RPGPosX", 1.0f);
        Store.SetFloat("RPGPosY", 0.0f);
        Store.Save();
    }
}

/// <summary>The field hero: his job.</summary>
public sealed class FieldPixelZanpoState : Component
{
    public RPGGameSceneManager? gMane;
    public List<bool> jobList = new() { true, false, false, false };
    public int jobNum;
}
