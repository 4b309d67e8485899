using System.Numerics;
using Zanpo.Engine.Ads;
using Zanpo.Engine.Physics;
using Zanpo.Engine.Rendering;
using Zanpo.Engine.UI;
using Zanpo.Game.Games.PushPop;

namespace Zanpo.Game.Tests.Games.PushPop;

/// <summary>A push-pop play on a headless host: the scene loaded, its finger driven by the pointer.</summary>
internal sealed class PushPopPlay
{
    public readonly GameHost Host;

    public PushPopPlay(int seed = 1, bool adsReady = true, int coins = 0, Action<GameHost>? beforeLoad = null)
    {
        Host = GameHosts.New(seed);
        Host.Store.SetInt("Coin", coins);
        var ads = Host.Service<AdsService>();
        ads.AutoClose = true;
        ads.Mode = adsReady ? AdsMode.Always : AdsMode.Never;
        beforeLoad?.Invoke(Host);
        Host.LoadSceneNow("PushZanpo");
        Host.StepFrames(2);
    }

    public PushPopGamesceneManager Manager => Host.FindComponent<PushPopGamesceneManager>()!;
    public PushPopController Finger => Host.FindComponent<PushPopController>()!;

    public bool Click(string name) => Host.Find(name)?.GetComponent<Button>()?.Click() ?? false;

    public string Text(string name) => Host.FindIncludingInactive(name)!.GetComponent<Label>()!.Text;

    public bool Active(string name) => Host.FindIncludingInactive(name)!.ActiveInHierarchy;

    public void Start()
    {
        Assert.True(Click("PopPlayStart"));
        Host.StepFrames(1);
    }

    /// <summary>The bubbles and cubes on the board now, not yet popped.</summary>
    public List<GameObject> Pieces() => Manager.popSpawnGene!.Transform.Children
        .Select(t => t.GameObject)
        .Where(g => !g.IsDestroyed && g.GetComponent<Collider>() is { Enabled: true })
        .ToList();

    /// <summary>Holds the finger down over a piece's centre, as a player's touch would.</summary>
    public void HoldOver(GameObject piece)
    {
        var camera = Camera.Main(Host)!;
        var screen = camera.WorldToScreenPoint(piece.Transform.Position);
        Host.Input.SetPointer(new Vector2(screen.X, Host.Screen.ReferenceHeight - screen.Y), true);
    }

    public void Release() => Host.Input.SetPointer(Host.Input.PointerPosition, false);

    /// <summary>Pops one piece with a real touch: hold over it for a frame, then lift.</summary>
    public void Touch(GameObject piece)
    {
        HoldOver(piece);
        Host.StepFrames(1);
        Release();
        Host.StepFrames(1);
    }

    /// <summary>Pops every piece on the board, one touch each, then lets the flip run.</summary>
    public void ClearBoard()
    {
        foreach (var piece in Pieces()) Touch(piece);
        Host.Advance(0.7);
    }

    /// <summary>Gives every bubble on the board one colour, and the counts to match.</summary>
    public void Paint(params (int Colour, int Count)[] plan)
    {
        var m = Manager;
        var pieces = Pieces();
        for (int i = 0; i < m.remainBobunList.Count; i++) m.remainBobunList[i] = 0;
        int next = 0;
        foreach (var (colour, count) in plan)
            for (int k = 0; k < count; k++, next++)
            {
                pieces[next].Tag = m.colorTagList[colour];
                m.remainBobunList[colour]++;
            }
        // The rest of the board takes a colour kept out of the plan, so it never ends a colour early.
        int spare = m.colorTagList.Count - 1;
        for (; next < pieces.Count; next++)
        {
            pieces[next].Tag = m.colorTagList[spare];
            m.remainBobunList[spare]++;
        }
    }

    public GameObject PieceTagged(string tag) => Pieces().First(p => p.Tag == tag);
}
