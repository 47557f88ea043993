/*
 * Times a language change on a screen full of localized labels. Setup loads a scene with the
 * labels, the language button and the menu's composition, runs two frames, then takes the button
 * and the router from the loaded objects. Click goes through the button's pointer handler, while
 * Pass calls the router directly and so leaves out the button's work.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Cindervale.Content.Building;
using Cindervale.Content.Texts;
using Cindervale.Content.Ui;
using Cindervale.Engine.Core;
using Cindervale.Engine.Scenes;
using Cindervale.Engine.UI;
using Sources.Common.Installers.SceneInstaller;
using Sourse.Common.WindowUI.Language;
using Sources.Localization.Parsers;
using Tarnveld.Router;

namespace Cindervale.Bench.UI;

/// <summary>
/// A screen of 200 localized labels and the language button: one click (store the next language, then the
/// pass over every view), the pass alone, and a frame once the pass is done, which should allocate nothing.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class LanguageClickBenchmark
{
    private const int Views = 200;

    private readonly PointerEventData _pointer = new();
    private HeadlessHost _host = null!;
    private IPointerClickHandler _button = null!;
    private LocalizationRouter _router = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var keys = new LocalizedTextCsvParser().Parse(ContentTexts.Texts).Select(t => t.Key).ToArray();
        _host.World.Scenes.Register(new SceneDefinition("Labels", "Labels", builder =>
        {
            var canvas = UiBuilder.Canvas(builder, "Canvas");
            for (var i = 0; i < Views; i++)
            {
                // Keys wrap around when there are fewer than 200. Labels stand ten to a row, with
                // negative Y going down from the top left: label 23 is in column 3 of row 2, at
                // (570, -100).
                UiBuilder.LocalizedText(builder, canvas, "Label " + i, keys[i % keys.Length], UiBuilder.TopLeft, new Vector2(i % 10 * 190f, -(i / 10) * 50f), new Vector2(180f, 40f), 20f);
            }
            var language = LanguageButton.Build(builder, canvas, new HudSlot(UiBuilder.BottomRight, Vector2.Zero, HudLayouts.LanguageButtonSize));
            SceneScaffold.Windows(builder, language);
            SceneScaffold.Composition<MenuInstaller>(builder);
        }));
        _host.World.Scenes.Load("Labels");
        _host.RunFrames(2);
        _button = (IPointerClickHandler)_host.World.FindFirst<LanguageWindow>()!.Button!;
        // The router is picked by its place in the installer's list; if another type stood at
        // index 1, the cast would throw here during setup.
        _router = (LocalizationRouter)_host.World.FindFirst<MenuInstaller>()!.ScreenRouters[1];
        _host.LogCapture.Clear();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Click() => _button.OnPointerClick(_pointer);

    [Benchmark]
    public void Pass() => _router.UpdateInterface();

    [Benchmark]
    public void FrameAfterPass() => _host.Loop.RunFrame();
}
