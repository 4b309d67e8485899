/*
 * Builds the audio demo in one pass from Build: the camera, the audio manager, the Sample
 * component that receives the presses, then the canvas with two button cards and the board of
 * playing sources. The tunes are defined in the host's sound bank before the manager's entries
 * take their clips from it. A press runs through a SampleButton's delegate to the single Sample.
 * The board needs no call from here after that, because PlayingSourcesPanel polls the manager
 * itself and fills the rows made here.
 */
using Morivan.Audio;
using Zanpo.Engine.Audio;
using Zanpo.Engine.UI;
using Zanpo.Game.Content;

namespace Zanpo.Game.Audio.Library.Scenes;

/// <summary>
/// "AudioLibraryDemo": the audio library's manager with its two base sources and two tunes, the
/// six buttons of <see cref="Sample"/>, and a board listing the sources that play. No game rules.
/// </summary>
public static class AudioLibraryDemoScene
{
    public const string Name = "AudioLibraryDemo";
    /// <summary>
    /// Sources beyond the fourth play without a row. Rows step down by 96 from y 122, so a fifth
    /// would centre on -262, below the board's bottom edge at -235; raising this needs a new layout
    /// too.
    /// </summary>
    public const int ShownRows = 4;

    /// <summary>The buttons, each named after the handler it calls, with its caption and colour.</summary>
    private static readonly SampleButton[] ButtonsOf1 =
    {
        new("PlaySample1", "プレイ", Palette.ButtonGreen, s => s.PlaySample1()),
        new("CrossSample1", "クロス", Palette.ButtonBlue, s => s.CrossSample1()),
        new("CrossFadeSample1", "クロスフェード", Palette.ButtonOrange, s => s.CrossFadeSample1()),
    };

    private static readonly SampleButton[] ButtonsOf2 =
    {
        new("PlaySample2", "プレイ", Palette.ButtonGreen, s => s.PlaySample2()),
        new("CrossSample2", "クロス", Palette.ButtonBlue, s => s.CrossSample2()),
        new("CrossFadeSample2", "クロスフェード", Palette.ButtonOrange, s => s.CrossFadeSample2()),
    };

    /// <summary>
    /// Press receives the Sample as an argument, so the static tables hold no scene object and
    /// serve whichever Sample Build has just made.
    /// </summary>
    private sealed record SampleButton(string Handler, string Caption, Color Color, Action<Sample> Press);

    public static void Build(GameHost host)
    {
        var camera = new GameObject(host, "Main Camera") { Tag = "MainCamera" };
        camera.AddComponent<Camera>().ClearMode = ClearMode.Sky;

        BuildManager(host);
        var sample = new GameObject(host, "Sample").AddComponent<Sample>();

        var canvas = UiFactory.Canvas(host, "Canvas");
        MenuUi.Board(canvas, "demoBoard", Vector2.Zero, new Vector2(1220, 660));
        MenuUi.Heading(canvas, "title", "オーディオライブラリ", new Vector2(0, 282), new Vector2(700, 70), 46);
        MenuUi.Text(canvas, "hint", "ボタンで おんがくを ながす・きりかえる・クロスフェードする", new Vector2(0, 232), new Vector2(1000, 34), 24);

        // The widths and positions fit together: the cards span x -575 to -305 and -285 to -15,
        // and the playing board 20 to 580, inside the demo board's ±610.
        SampleCard(canvas, "sample1Card", "サンプル1", "あかるい マーチ", new Vector2(-440, -30), ButtonsOf1, sample);
        SampleCard(canvas, "sample2Card", "サンプル2", "やさしい メロディー", new Vector2(-150, -30), ButtonsOf2, sample);
        PlayingBoard(canvas, new Vector2(300, -30));
    }

    /// <summary>The manager with its base sources under it, so they stay with it from scene to scene.</summary>
    private static void BuildManager(GameHost host)
    {
        var bank = host.Service<AudioSystem>().Sounds;
        // Must run before the Entry calls below, which fetch each clip by its id. Ids the bank
        // already holds are skipped, so building the scene again on the same host defines nothing
        // twice.
        SampleTracks.DefineIn(bank);
        var managerObject = new GameObject(host, "AudioManager");
        var bgm = new GameObject(host, AudioManager.BaseBGMSourceName, managerObject).AddComponent<AudioSource>();
        bgm.Loop = true;
        bgm.MusicSource = true;
        bgm.Volume = 0.8f;
        var se = new GameObject(host, AudioManager.BaseSESourceName, managerObject).AddComponent<AudioSource>();
        se.Volume = 1f;
        var manager = managerObject.AddComponent<AudioManager>();
        // The loop window comes from the tune's tempo: Bright at 120 beats a minute has 2-second
        // bars, so it loops 8 seconds starting from second 2 of a 12-second clip.
        manager.audios.Add(SampleTracks.Entry(bank, SampleTracks.Bright));
        manager.audios.Add(SampleTracks.Entry(bank, SampleTracks.Gentle));
    }

    private static void SampleCard(GameObject canvas, string name, string title, string mood, Vector2 position, SampleButton[] buttons, Sample sample)
    {
        var card = MenuUi.Board(canvas, name, position, new Vector2(270, 470), Color.White).GameObject;
        MenuUi.Text(card, name + ".title", title, new Vector2(0, 190), new Vector2(240, 50), 36);
        MenuUi.Text(card, name + ".mood", mood, new Vector2(0, 148), new Vector2(240, 30), 22, Palette.Text.WithAlpha(0.75f));
        for (int i = 0; i < buttons.Length; i++)
        {
            // A local of the loop body, so each press handler captures its own button; capturing i
            // instead would index past the array once the loop has ended.
            var button = buttons[i];
            // Three buttons land at y 60, -50 and -160, leaving 24 between them. The
            // seven-character crossfade caption takes the smaller size 28, the three-character
            // ones 34.
            MenuUi.Button(card, button.Handler, button.Caption, new Vector2(0, 60 - i * 110), new Vector2(226, 86), button.Color, button.Handler, () => button.Press(sample), button.Caption.Length > 4 ? 28 : 34);
        }
    }

    private static void PlayingBoard(GameObject canvas, Vector2 position)
    {
        var board = MenuUi.Board(canvas, "playingBoard", position, new Vector2(560, 470), Color.White).GameObject;
        var panel = board.AddComponent<PlayingSourcesPanel>();
        MenuUi.Text(board, "playingBoard.title", "なっている おと", new Vector2(0, 196), new Vector2(500, 44), 32);
        // Shares the board's middle with the rows, which works because the panel shows it only
        // when no source is playing.
        panel.emptyText = MenuUi.Text(board, "emptyText", "しずか… ボタンを おしてね", new Vector2(0, 0), new Vector2(500, 40), 26, Palette.Text.WithAlpha(0.6f));
        for (int i = 0; i < ShownRows; i++) panel.rows.Add(Row(board, i, new Vector2(0, 122 - i * 96)));
    }

    private static SourceRow Row(GameObject board, int index, Vector2 position)
    {
        var root = UiFactory.Panel(board, "playingRow" + index, position, new Vector2(520, 86), Palette.Panel, 16).GameObject;
        var row = new SourceRow { root = root };
        row.audioId = MenuUi.Text(root, "audioId" + index, "", new Vector2(-185, 18), new Vector2(130, 36), 28, align: TextAlign.MiddleLeft);
        row.sourceName = MenuUi.Text(root, "sourceName" + index, "", new Vector2(-10, 22), new Vector2(220, 26), 17, Palette.Text.WithAlpha(0.7f), TextAlign.MiddleLeft);
        row.stateText = MenuUi.Text(root, "stateText" + index, "", new Vector2(185, 22), new Vector2(140, 28), 20, Palette.ButtonBlue, TextAlign.MiddleRight);
        UiFactory.Panel(root, "volumeBar" + index, new Vector2(-150, -18), new Vector2(190, 18), Palette.PanelDark.WithAlpha(0.25f), 9);
        // Same place and size as the bar behind it; the horizontal fill lets the panel show the
        // volume through FillAmount alone, without resizing anything.
        var fill = UiFactory.Panel(root, "volumeFill" + index, new Vector2(-150, -18), new Vector2(190, 18), Palette.ButtonGreen, 9);
        fill.FillMethod = FillMethod.Horizontal;
        row.volumeFill = fill;
        row.timeText = MenuUi.Text(root, "timeText" + index, "", new Vector2(40, -18), new Vector2(150, 26), 18, align: TextAlign.MiddleLeft);
        row.loopText = MenuUi.Text(root, "loopText" + index, "", new Vector2(160, -18), new Vector2(180, 26), 16, Palette.Text.WithAlpha(0.7f), TextAlign.MiddleRight);
        // Hidden until the panel finds a source for this index.
        root.SetActive(false);
        return row;
    }
}
