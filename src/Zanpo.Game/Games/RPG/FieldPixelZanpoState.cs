using Zanpo.Engine.Physics;
using System.Collections;
using Zanpo.Engine.Animation;
using Zanpo.Engine.Physics2D;

namespace Zanpo.Game.Games.RPG;

/// <summary>
/// The field hero's state: switches stages when he touches a stage exit (music, spawn point,
/// stage flags, then half a second without walking), and each physics step sets his size and
/// the camera's distance once per stage entered. Job fields and operations live in another part
/// of this class.
/// </summary>
public sealed partial class FieldPixelZanpoState : Component
{
    /// <summary>How long the mover rests after a stage exit.</summary>
    public const float ExitPause = 0.5f;

    public static readonly Vector3 TownScale = new(3, 3, 1), FieldScale = new(4, 4, 1), CastleScale = new(3, 3, 1);
    public static readonly Vector3 TownCamera = new(0, 0, -7), FieldCamera = new(0, 0, -10), CastleCamera = new(0, 0, -7);

    public RPGGameSceneManager? gMane;

    public GameObject? fieldSpawn, fieldSpawnLeft, fieldSpawnRight, fieldSpawnUp;
    public GameObject? townUpSpawn, townLeftSpawn, townRightSpawn, townDownSpawn;
    public GameObject? catleSpawn, catleExitSpawn;

    public GameObject? fieldBGM, townBgm, castleBGM;
    public GameObject? mainCamera;

    public bool isFieldSpawn, isTownSpawn, isCastleSpawn;

    private Sequence? moveWait;

    private RPGmoveController? Mover => GetComponent<RPGmoveController>();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var m = gMane;
        if (m is null) return;
        // The mover rests for half a second after an exit, and a resting mover hears no contacts:
        // the area the hero lands in is taken here too, so it is never missed.
        m.EnterArea(other.GameObject.Name);
        switch (other.GameObject.Name)
        {
            case RpgExitNames.TownExitLeft: TownToField(m, fieldSpawnLeft); break;
            case RpgExitNames.TownExitUp: TownToField(m, fieldSpawnUp); break;
            case RpgExitNames.TownExitDown: TownToField(m, fieldSpawn); break;
            case RpgExitNames.TownExitRight: TownToField(m, fieldSpawnRight); break;
            case RpgExitNames.TownExitCastle:
                RPGGameSceneManager.Music(townBgm, false);
                RPGGameSceneManager.Music(castleBGM, true);
                PutAt(catleSpawn);
                m.isCastle = true;
                m.isTown = false;
                MoveWait();
                break;
            case RpgExitNames.CastleExit:
                RPGGameSceneManager.Music(townBgm, true);
                RPGGameSceneManager.Music(castleBGM, false);
                PutAt(catleExitSpawn);
                MoveWait();
                break;
            case RpgExitNames.FieldCastleCol:
                RPGGameSceneManager.Music(townBgm, true);
                RPGGameSceneManager.Music(fieldBGM, false);
                var mover = Mover;
                if (mover is { isRightMove: true }) PutAt(townLeftSpawn);
                else if (mover is { isUpMove: true }) PutAt(townDownSpawn);
                else if (mover is { isLeftMove: true }) PutAt(townRightSpawn);
                else if (mover is { isDownMove: true }) PutAt(townUpSpawn);
                m.isField = false;
                m.isTown = true;
                MoveWait();
                break;
        }
    }

    private void TownToField(RPGGameSceneManager m, GameObject? spawn)
    {
        RPGGameSceneManager.Music(fieldBGM, true);
        RPGGameSceneManager.Music(townBgm, false);
        PutAt(spawn);
        m.isField = true;
        m.isTown = false;
        MoveWait();
    }

    private void PutAt(GameObject? spawn)
    {
        if (spawn is null) return;
        var p = spawn.Transform.Position;
        Transform.Position = new Vector3(p.X, p.Y, Transform.Position.Z);
    }

    /// <summary>Switches the mover off for half a second, then on again.</summary>
    public void MoveWait()
    {
        StopSequence(moveWait);
        moveWait = StartSequence(MoveWaitSteps());
    }

    private IEnumerator MoveWaitSteps()
    {
        if (Mover is { } off) off.Enabled = false;
        yield return Wait.Seconds(ExitPause);
        if (Mover is { } on) on.Enabled = true;
    }

    protected override void FixedUpdate()
    {
        var m = gMane;
        if (m is null) return;
        if (m.isTown)
        {
            if (isTownSpawn) return;
            isFieldSpawn = false;
            isTownSpawn = true;
            View(TownScale, TownCamera);
        }
        else if (m.isField)
        {
            if (isFieldSpawn) return;
            isTownSpawn = false;
            isFieldSpawn = true;
            View(FieldScale, FieldCamera);
        }
        else if (m.isCastle)
        {
            if (isCastleSpawn) return;
            isTownSpawn = false;
            isCastleSpawn = true;
            TownInCastleAnim();
            View(CastleScale, CastleCamera);
        }
    }

    private void View(Vector3 scale, Vector3 camera)
    {
        Transform.LocalScale = scale;
        if (mainCamera is not null) mainCamera.Transform.LocalPosition = camera;
    }

    /// <summary>Faces up (into the castle).</summary>
    public void TownInCastleAnim() => Face("UpMove");

    /// <summary>Faces right (into the town from the field).</summary>
    public void FieldInTown() => Face("RightMove");

    /// <summary>Faces down (out of the town into the field).</summary>
    public void TownInFieldAnim() => Face("DownMove");

    private void Face(string pose)
    {
        if (GetComponent<Animator>() is not { } animator) return;
        foreach (var name in new[] { "LeftMove", "RightMove", "UpMove", "DownMove" }) animator.SetBool(name, name == pose);
    }
}
