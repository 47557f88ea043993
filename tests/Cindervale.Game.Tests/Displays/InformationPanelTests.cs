/*
 * Checks the level information panel together with the stopwatch and the saved records that feed
 * it. A test instance has its own temporary folder, where AvailableLevels.json can be written
 * before the scene starts or read after it. PanelScene adds the stopwatch, the panel and its
 * Russian texts to a death course, starts the portal without a real one, and runs a frame so that
 * the label is filled. The stopwatch tests change the time scale to make a frame longer or stop
 * it, and so need few frames.
 */
using System.Text.Json;
using Cindervale.Engine.Scenes;
using Cindervale.Engine.Storage;
using Cindervale.Game.Tests.Support;
using Cindervale.Platform.Portal;
using Cindervale.Platform.RichText;
using Tarnveld;
using Tarnveld.Level.Model;
using Tarnveld.Portal;
using Tarnveld.View;

namespace Cindervale.Game.Tests.Displays;

public sealed class InformationPanelTests : IDisposable
{
    /// <summary>
    /// Created anew for each test case, because xUnit makes a new instance every time, so saved
    /// levels do not leak from one case to the next.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("cindervale-panel-").FullName;

    /// <summary>
    /// Runs after the test's own using blocks have closed the scene. The folder still holds the
    /// saved files, so it must be deleted with its contents.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(0, "0 ч; 0 мин; 0 сек")]
    [InlineData(59, "0 ч; 0 мин; 59 сек")]
    [InlineData(3725, "1 ч; 2 мин; 5 сек")]
    [InlineData(90_000, "25 ч; 0 мин; 0 сек")]
    public void TimeFormat_ShowsWholeHoursMinutesAndSeconds(int seconds, string expected)
    {
        // For example, 3725 = 1 * 3600 + 2 * 60 + 5. Hours do not roll over into days, so 90000
        // seconds read as 25 hours.
        Assert.Equal(expected, ReturnerTimeInformation.ConvertTimeToString(seconds, FillRussian(new InformationTexts())));
    }

    [Fact]
    public void Stopwatch_CountsASecond_KeepsTheRest_AndAddsItToTheTotal()
    {
        using var panel = new PanelScene(_folder);
        // 0.35 s frames: the third frame passes 1 s (1.05) and the 0.05 s beyond it counts towards the next.
        panel.Host.World.Time.TimeScale = 17.5f;
        panel.RunFrames(3);
        Assert.Equal(1, panel.Stopwatch.CurrentTime);
        // Six frames of 0.35 s make about 2.1 s, which is two counted seconds. The saved total
        // must have grown by the same two.
        panel.RunFrames(3);
        Assert.Equal(2, panel.Stopwatch.CurrentTime);
        Assert.Equal(2, panel.Saves.AllTime);
    }

    [Fact]
    public void Stopwatch_ALongFrame_CountsOneSecond_AndCarriesTheRestIntoTheNext()
    {
        using var panel = new PanelScene(_folder);
        // The scene's 0.02 s frames: 70 times is a 1.4 s frame, 30.5 times a 0.61 s one.
        panel.Host.World.Time.TimeScale = 70f;
        // The frame is 1.4 s long but adds one second. The other 0.4 s waits for the next frame.
        panel.RunFrames(1);
        Assert.Equal(1, panel.Stopwatch.CurrentTime);
        panel.Host.World.Time.TimeScale = 30.5f;
        panel.RunFrames(1);
        // 0.61 s alone is short of a second: only the 0.4 s carried over completes it.
        Assert.Equal((2, 2), (panel.Stopwatch.CurrentTime, panel.Saves.AllTime));
    }

    [Fact]
    public void Panel_InASceneWithoutACheckpointSaver_CreatesTheMissingLevelEntry()
    {
        using var data = new TempDataFolder();
        // The portal must be running before the scene loads, since no course does it here. Mode
        // None with its own saves keeps the test off any real portal.
        PortalSdk.Start(data.World, new PortalOptions { Mode = PortalMode.None, CreateSaves = static () => new PortalSaves() });
        RichTextLabel label = null!;
        data.World.Scenes.Register(new SceneDefinition("Level_09_bare", "Level_09_bare", b =>
        {
            // The scene has a stopwatch, a counter and the panel but nothing that saves
            // checkpoints, so the level's entry has to come about without one.
            b.CreateObject("Stopwatch").AddComponent<Stopwatch>();
            b.CreateObject("Deaths").AddComponent<DeathCounter>();
            label = b.CreateObject("Panel").AddComponent<RichTextLabel>();
            label.GameObject.AddComponent<DisplayInformation>().Label = label;
        }));
        data.World.Scenes.Load("Level_09_bare");
        data.Host.RunFrames(1);
        // No texts in this bare scene: the line shows its key.
        Assert.EndsWith(InformationTexts.NotFinished + "\n", label.Text);
        // Reads the file itself, so the new entry must be on disk after one frame and not just in
        // memory.
        Assert.Contains("Level_09_bare", File.ReadAllText(data.FileOf("AvailableLevels.json")));
    }

    [Fact]
    public void Stopwatch_StandsStill_AtTimeScaleZero()
    {
        using var panel = new PanelScene(_folder);
        panel.Host.World.Time.TimeScale = 0f;
        // Three host seconds pass with scaled time at zero, so neither the run nor the saved total
        // may move.
        panel.Host.RunSeconds(3);
        Assert.Equal((0, 0), (panel.Stopwatch.CurrentTime, panel.Saves.AllTime));
    }

    [Fact]
    public void Panel_ShowsFiveLines_EndingInALineBreak_AndCreatesTheMissingLevelEntry()
    {
        using var panel = new PanelScene(_folder);
        Assert.Equal(
            "Время проведенное на уровне всего: 0 ч; 0 мин; 0 сек\nВремя текущего забега: 0 ч; 0 мин; 0 сек\n"
            + "Всего смертей: 0\nСмертей за забег: 0\nУровень не пройден\n",
            panel.Label.Text);
        Assert.Contains("Level_01_brix", File.ReadAllText(Path.Combine(_folder, "AvailableLevels.json")));
    }

    [Fact]
    public void Panel_ShowsTheFinishedCount_AndIsRebuiltEveryCountedSecond()
    {
        var levels = new AvailableLevels(new[] { new SavableLevel("Level_01_brix", new LevelData { IsCurrentGameFinished = true, GamesFinished = 3, MaxDeathCount = 9, CurrentDeathCount = 2 }) });
        // The file must be there before the scene is built, because the saved levels are read when
        // it starts. MaxDeathCount 9 then shows as the total, CurrentDeathCount 2 as this run, and
        // GamesFinished 3 as the number of wins.
        File.WriteAllText(Path.Combine(_folder, "AvailableLevels.json"), JsonSerializer.Serialize(levels, JsonDefaults.Options));
        using var panel = new PanelScene(_folder);
        Assert.EndsWith("Всего смертей: 9\nСмертей за забег: 2\nУровень пройден: 3 раз\n", panel.Label.Text);
        // Goes just past one second, enough for a single count, and the label must have been
        // rebuilt with it.
        panel.Host.RunSeconds(1.05);
        Assert.Contains("Время текущего забега: 0 ч; 0 мин; 1 сек", panel.Label.Text);
    }

    // The panel's Russian texts as a localization pass would hand them over.
    private static InformationTexts FillRussian(InformationTexts texts)
    {
        (string Key, string Text)[] lines =
        [
            (InformationTexts.TimeTotal, "Время проведенное на уровне всего: {0}"),
            (InformationTexts.TimeRun, "Время текущего забега: {0}"),
            (InformationTexts.TimeFormat, "{0} ч; {1} мин; {2} сек"),
            (InformationTexts.DeathsTotal, "Всего смертей: {0}"),
            (InformationTexts.DeathsRun, "Смертей за забег: {0}"),
            (InformationTexts.NotFinished, "Уровень не пройден"),
            (InformationTexts.FinishedOnce, "Уровень пройден: {0} раз"),
            (InformationTexts.FinishedMany, "Уровень пройден: {0} раз"),
        ];
        foreach (var (key, text) in lines)
        {
            // Adds to the object passed in and returns that same object, so it serves both a fresh
            // instance and a component already in the scene. FinishedOnce and FinishedMany carry
            // the same wording here.
            texts.Texts.Add(new DisplayLocalizedString { RawKey = key, LocalizedText = text });
        }
        return texts;
    }

    /// <summary>The death course with a stopwatch, the panel with its texts, and the game's portal record.</summary>
    private sealed class PanelScene : IDisposable
    {
        public PanelScene(string folder)
        {
            Course = new DeathCourse(dataFolder: folder, extra: (b, c) =>
            {
                // Started inside the scene step, ahead of the stopwatch and the panel, so that the
                // saves exist before either of them runs.
                PortalSdk.Start(b.World, new PortalOptions { Mode = PortalMode.None, CreateSaves = static () => new PortalSaves() });
                Stopwatch = b.CreateObject("Stopwatch").AddComponent<Stopwatch>();
                Label = b.CreateObject("Panel").AddComponent<RichTextLabel>();
                // The texts sit on the same object as the panel. No field is set to link the two,
                // so keep them together.
                FillRussian(Label.GameObject.AddComponent<InformationTexts>());
                Label.GameObject.AddComponent<DisplayInformation>().Label = Label;
            });
            // Lets the components start and fill the label, so a test can read it right after the
            // constructor.
            Host.RunFrames(1);
        }

        public DeathCourse Course { get; }

        public Cindervale.Engine.Core.HeadlessHost Host => Course.Host;

        public Stopwatch Stopwatch { get; private set; } = null!;

        public RichTextLabel Label { get; private set; } = null!;

        /// <summary>
        /// Looks the record up by world on each read, so a test sees the current total. The type
        /// must match what CreateSaves returns.
        /// </summary>
        public PortalSaves Saves => PortalSdk.For(Host.World).SavesAs<PortalSaves>();

        public void RunFrames(int count) => Host.RunFrames(count);

        public void Dispose() => Course.Dispose();
    }
}
