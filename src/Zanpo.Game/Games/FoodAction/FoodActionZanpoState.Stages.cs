using Zanpo.Engine.Tweening;

namespace Zanpo.Game.Games.FoodAction;

/// <summary>The growth stages (the view zooms out, wider spawners and catch areas take over) and the end.</summary>
public sealed partial class FoodActionZanpoState
{
    public enum StageSize { Start, S, M, L, End }

    /// <summary>Per stage: the camera size it grows past, the camera's height and the tween's length.</summary>
    public static readonly (float MaxSize, float CameraY)[] Views = { (0f, 0f), (12f, 6.6f), (36f, 22.5f), (60f, 37f) };
    public const float CameraTweenSeconds = 0.12f;
    public const float ClearDelaySeconds = 4f;

    public StageSize stageSize;
    private bool isSpeedDoubled;

    /// <summary>The stage that a bite count belongs to (51 stays at S).</summary>
    public static StageSize SizeFor(float bites) =>
        bites >= EndBites ? StageSize.End
        : bites > 175f ? StageSize.L
        : bites > 51f ? StageSize.M
        : bites >= 20f ? StageSize.S
        : StageSize.Start;

    private void UpdateStages()
    {
        var size = SizeFor(eatCount);
        switch (size)
        {
            case StageSize.S: Grow(size, spawnFac, colBox, spawnFac_Ssize, colBox_Ssize); break;
            case StageSize.M:
                Grow(size, spawnFac_Ssize, colBox_Ssize, spawnFac_Msize, colBox_Msize);
                if (!isSpeedDoubled && controller is not null)
                {
                    isSpeedDoubled = true;
                    controller.MOVE_SPEED *= 2f;
                }
                break;
            case StageSize.L: Grow(size, spawnFac_Msize, colBox_Msize, spawnFac_Lsize, colBox_Lsize); break;
            case StageSize.End: BeginEnd(); break;
        }
    }

    private void Grow(StageSize size, GameObject? oldSpawner, GameObject? oldArea, GameObject? newSpawner, GameObject? newArea)
    {
        var (maxSize, cameraY) = Views[(int)size];
        if (mainCamera is not null)
        {
            if (mainCamera.OrthographicSize <= maxSize) mainCamera.OrthographicSize += 1f;
            // One tween on arrival: restarting it every step would only creep towards its end.
            if (stageSize != size) mainCamera.Transform.TweenLocalMoveY(cameraY, CameraTweenSeconds);
        }
        stageSize = size;
        oldSpawner?.SetActive(false);
        oldArea?.SetActive(false);
        // Several sizes passed within one step leave no older spawner or area running.
        foreach (var other in new[] { spawnFac, colBox, spawnFac_Ssize, colBox_Ssize, spawnFac_Msize, colBox_Msize, spawnFac_Lsize, colBox_Lsize })
            if (other != newSpawner && other != newArea) other?.SetActive(false);
        newSpawner?.SetActive(true);
        newArea?.SetActive(true);
    }

    private void BeginEnd()
    {
        BackStage?.SetActive(false);
        BackStageEnd1?.SetActive(true);
        backStageEnd4?.SetActive(true);
        if (endZanpo is not null && !endZanpo.ActiveSelf)
        {
            // The end Zanpo sits where the eater stood, as fat as he got.
            endZanpo.Transform.Position = Transform.Position;
            endZanpo.Transform.LocalScale = new Vector3(zanpoScale.X, zanpoScale.Y, 1f);
            endZanpo.SetActive(true);
        }
        isEnd = true;
        stageSize = StageSize.End;
        if (isFever || isReverse) EndFever();
        isReverse = false;
        leftBottn?.SetActive(false);
        rightButton?.SetActive(false);
        controller?.ReleaseMoveButton();
        head?.SetActive(false);
        body?.SetActive(false);
        armL?.SetActive(false);
        armR?.SetActive(false);
        face?.SetActive(false);
        giveUpFaseSprite?.SetActive(false);
        reverseFaceSprite?.SetActive(false);
        reverseInjection?.SetActive(false);
        feverText?.SetActive(false);
        gameClearText?.SetActive(true);
        endCountGauge?.SetActive(true);
        feverSprite?.GameObject.SetActive(false);
        stageBGM?.GameObject.SetActive(false);
        feverBGM?.GameObject.SetActive(false);
        // The halving undoes the play's doubling; without one (the end reached within a step of
        // size M) halving would cut the purchased speed.
        if (!isSpeedLock && isSpeedDoubled && controller is not null)
        {
            isSpeedLock = true;
            controller.MOVE_SPEED /= 2f;
        }
        if (!isEndSE)
        {
            isEndSE = true;
            Play(endSE, 0.3f);
            Play(endVoice, 0.8f);
        }
        if (!isEndAnim)
        {
            isEndAnim = true;
            StartSequence(ClearLater());
        }
    }

    private IEnumerator<Wait> ClearLater()
    {
        yield return Wait.Seconds(ClearDelaySeconds);
        isClear = true;
    }
}
