using Zanpo.Engine.Audio;
using Zanpo.Engine.Physics;
using Zanpo.Engine.UI;

namespace Zanpo.Game.Games.FlyRun;

/// <summary>
/// What the flying player meets: eggs add riding minions (fifteen a layer), food makes him
/// bigger, speed items make him faster, the gate turns the view around, and the goal brings the
/// last camera.
/// </summary>
public sealed class ZanpoFlyRunState : Component
{
    public const int MinionsPerLayer = 15;
    public const float MinionScale = 0.5f;
    /// <summary>The figure's bone scale reads in hundredths, as the bonus size table expects.</summary>
    public const float ModelScale = 100f;
    /// <summary>Above this size the turned-around camera backs off as he grows.</summary>
    public const float SubCameraGrowSize = 285f;
    public const float SubCameraStep = 0.03f;
    public const float BonusMainCameraSize = 200f;
    /// <summary>
    /// How far the chase camera backs off for each bonus food past <see cref="BonusMainCameraSize"/>:
    /// this figure grows 0.3 of its two-unit height a food, so the camera moves in step with it
    /// (a tenth of a unit a food left the giant filling the screen).
    /// </summary>
    public static readonly Vector3 BonusMainCameraStep = new(0, 0.35f, -0.5f);
    public const float BonusEffectSizeLimit = 600f;
    public const float BonusGrowth = 6f, BonusSink = 3f, BonusRadiusGrowth = 0.15f, RadiusGrowth = 0.05f;
    /// <summary>Flying speed after the gate in a bonus stage.</summary>
    public const float BonusGateSpeed = 50f;
    private const float PickVolume = 0.6f, VoiceVolume = 0.7f;

    public ZanpoFlyRunGameSceneManager? gMana;
    public Template? eggEffect, speedEffect;
    public AudioClip? eggSE, flySE;
    public int minionCount;
    public float minionSurface;
    public Template? minion;
    public List<Transform> minionPos = new();
    public Transform? minionSpawnObj;
    public ZanpoFlyRunController? flyCon;
    public float speedPlus = 1f;
    public float scalePlus = 0.05f;
    public float foodCam_y = 0.02f;
    public Transform? bone;
    public Camera? mainCamera, subCamera, lastCamera, bonusSubCamera, bonusLastCamera;
    public GameObject? subCamButton;
    public float scaleSize = ModelScale;
    public GameObject? levelText;
    public AudioClip? secondVoice, finalVoice;
    public bool isSecondVoice, isFinalVoice;

    /// <summary>Minions made so far, every layer.</summary>
    public int MinionsMade { get; private set; }

    private AudioSystem Audio => Host.Service<AudioSystem>();
    private bool IsBonus => gMana?.isBonus ?? false;

    /// <summary>The flying speed a giant of <paramref name="size"/> takes in a bonus stage; null leaves it alone.</summary>
    public static float? BonusSpeedForSize(float size) => size switch
    {
        > 400 and < 800 => 20f,
        > 800 and < 1200 => 30f,
        > 1200 and < 1600 => 40f,
        > 1600 and < 2000 => 50f,
        > 2000 and < 2400 => 70f,
        > 2400 and < 3000 => 80f,
        _ => null,
    };

    protected override void OnTriggerEnter(Collider other)
    {
        levelText?.SetActive(false);
        var go = other.GameObject;
        switch (go.Tag)
        {
            case "Egg": TakeEgg(go); return;
            case "FastItem": TakeSpeed(go); return;
            case "Food": TakeFood(go); return;
            case "Goal": ReachGoal(); return;
            case "BossMokujin": lastCamera?.Transform.SetParent(null, true); bonusLastCamera?.Transform.SetParent(null, true); return;
        }
        if (go.Name == "SecondCamCol") PassGate();
    }

    private void Count(int index)
    {
        if (gMana is not null && gMana.itemCountList.Count > index) gMana.itemCountList[index]++;
    }

    private void TakeEgg(GameObject egg)
    {
        Audio.PlayOneShot(eggSE, PickVolume);
        Count(ZanpoFlyRunGameSceneManager.EggIndex);
        if (eggEffect is not null) Instantiate(eggEffect, Transform.Position);
        Destroy(egg);
        AddMinion();
    }

    /// <summary>A minion rides at the next anchor; after the fifteenth the next layer starts one unit further on.</summary>
    public void AddMinion()
    {
        if (minion is not null && minionSpawnObj is not null && minionPos.Count > minionCount)
        {
            var made = Instantiate(minion, null, null, minionSpawnObj);
            made.Transform.LocalPosition = minionPos[minionCount].LocalPosition + new Vector3(0, 0, minionSurface);
            made.Transform.LocalRotation = minionPos[minionCount].LocalRotation;
            made.Transform.LocalScale = new Vector3(MinionScale);
            made.Name = "minion" + MinionsMade;
        }
        MinionsMade++;
        minionCount++;
        if (minionCount >= MinionsPerLayer)
        {
            minionCount = 0;
            minionSurface -= 1f;
        }
    }

    private void TakeSpeed(GameObject item)
    {
        Audio.PlayOneShot(flySE, 1f);
        Count(ZanpoFlyRunGameSceneManager.SpeedIndex);
        if (speedEffect is not null) Instantiate(speedEffect, Transform.Position);
        if (flyCon is not null)
        {
            flyCon.runSpeed += speedPlus;
            ApplySpeed(flyCon.runSpeed);
        }
        Destroy(item);
    }

    private void ApplySpeed(float speed)
    {
        if (GetComponent<Rigidbody>() is { } body) body.Velocity = Vector3.UnitZ * speed;
    }

    private void TakeFood(GameObject food)
    {
        Audio.PlayOneShot(eggSE, PickVolume);
        Count(ZanpoFlyRunGameSceneManager.FoodIndex);
        Destroy(food);
        Grow();
    }

    /// <summary>One food's growth: a little in a normal stage, six times more in a bonus stage, where size sets the speed.</summary>
    public void Grow()
    {
        bool bonus = IsBonus;
        if (eggEffect is not null && (!bonus || scaleSize < BonusEffectSizeLimit)) Instantiate(eggEffect, Transform.Position);
        float growth = bonus ? BonusGrowth * scalePlus : scalePlus;
        float sink = bonus ? BonusSink * foodCam_y : foodCam_y;
        if (bone is not null)
        {
            bone.LocalScale += new Vector3(growth);
            bone.LocalPosition -= new Vector3(0, sink, 0);
            scaleSize = bone.LocalScale.Z * ModelScale;
        }
        if (GetComponent<SphereCollider>() is { } sphere) sphere.Radius += bonus ? BonusRadiusGrowth : RadiusGrowth;
        if (!bonus)
        {
            if (scaleSize > SubCameraGrowSize && subCamera is not null) subCamera.Transform.LocalPosition += new Vector3(0, 0, SubCameraStep);
            return;
        }
        if (scaleSize > BonusMainCameraSize && mainCamera is not null) mainCamera.Transform.LocalPosition += BonusMainCameraStep;
        if (BonusSpeedForSize(scaleSize) is float speed)
        {
            if (flyCon is not null) flyCon.runSpeed = speed;
            ApplySpeed(speed);
        }
    }

    private void PassGate()
    {
        mainCamera?.GameObject.SetActive(false);
        var sub = IsBonus && bonusSubCamera is not null ? bonusSubCamera : subCamera;
        sub?.GameObject.SetActive(true);
        subCamButton?.SetActive(false);
        flyCon?.TurnAroundForGood();
        if (!isSecondVoice)
        {
            isSecondVoice = true;
            Audio.PlayOneShot(secondVoice, VoiceVolume);
        }
        if (IsBonus)
        {
            if (flyCon is not null) flyCon.runSpeed = BonusGateSpeed;
            ApplySpeed(BonusGateSpeed);
        }
    }

    private void ReachGoal()
    {
        if (!isFinalVoice)
        {
            isFinalVoice = true;
            Audio.PlayOneShot(finalVoice, VoiceVolume);
        }
        var last = IsBonus && bonusLastCamera is not null ? bonusLastCamera : lastCamera;
        last?.GameObject.SetActive(true);
        mainCamera?.GameObject.SetActive(false);
        subCamera?.GameObject.SetActive(false);
        bonusSubCamera?.GameObject.SetActive(false);
        if (gMana is not null) gMana.isGoal = true;
    }
}
