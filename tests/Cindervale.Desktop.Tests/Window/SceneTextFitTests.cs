using Cindervale.Content;
using Cindervale.Content.Building;
using Cindervale.Content.Texts;
using Cindervale.Desktop.Tests.Smoke;
using Cindervale.Desktop.Text;
using Cindervale.Desktop.Ui;
using Cindervale.Engine.Application;
using Cindervale.Engine.Core;
using Cindervale.Engine.Diagnostics;
using Cindervale.Engine.UI;
using Cindervale.Platform.Portal;
using Cindervale.Platform.Widgets;
using Sources.Localization.Parsers;
using Tarnveld;
using Tarnveld.Model.Data;

namespace Cindervale.Desktop.Tests.Window;

/// <summary>
/// Every label of every scene, in each language, measured with the window's own font and line breaking: its
/// text stays inside its box (a button's caption on one line), and a run in another language shows no text of the English
/// column.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class SceneTextFitTests(RaylibWindowFixture window)
{
    /// <summary>Canvas units kept free between a text and each side of the face it sits on.</summary>
    private const float EdgeMargin = 8f;


    private static readonly (SystemLanguage System, LanguageType Language)[] s_languages =
    {
        (SystemLanguage.Russian, LanguageType.Ru), (SystemLanguage.English, LanguageType.En),
        (SystemLanguage.Turkish, LanguageType.Tr), (SystemLanguage.Azerbaijani, LanguageType.Az),
    };

    public static TheoryData<string, SystemLanguage, PortalDevice> Runs()
    {
        var data = new TheoryData<string, SystemLanguage, PortalDevice>();
        // The game's own scene list, so a scene added to the build is checked too.
        foreach (var scene in GameScenes.Create().Select(definition => definition.Name))
        {
            foreach (var (system, _) in s_languages)
            {
                data.Add(scene, system, PortalDevice.Desktop);
            }
        }
        // The phone's controls hint is its own text.
        data.Add("Level_01_brix", SystemLanguage.Russian, PortalDevice.Mobile);
        data.Add("Level_01_brix", SystemLanguage.Azerbaijani, PortalDevice.Mobile);
        return data;
    }

    [DisplayTheory]
    [MemberData(nameof(Runs))]
    public void EveryLabel_FitsItsBox_InTheSceneLanguage(string scene, SystemLanguage system, PortalDevice device)
    {
        using var host = new HeadlessHost(0.02, systemLanguage: system);
        GamePortal.Start(host.World, PortalMode.Local, device);
        GameScenes.Register(host.World.Scenes);
        host.World.Scenes.Load(scene);
        host.RunFrames(3);
        // A long-played course's death count must fit its box as well as a fresh one's.
        if (host.World.FindFirst<DeathDisplay>()?.Text is { } deaths)
        {
            deaths.Text = "1234567";
        }
        var labels = new List<Label>();
        foreach (var root in host.World.Scenes.ActiveScene.RootObjects)
        {
            var found = new List<Label>();
            root.GetComponentsInChildren(found, includeInactive: true);
            labels.AddRange(found.Where(l => !l.Characters.IsEmpty && l.GetComponent<RectTransform>() is not null && l.GetComponentInParent<Canvas>() is not null));
        }
        Assert.NotEmpty(labels);
        var language = s_languages.Single(l => l.System == system).Language;
        var english = EnglishOnly(language);

        var faults = new List<string>();
        window.Run(() =>
        {
            using var font = HostFont.Load(new Log(), [ContentTexts.Texts.Text, ContentTexts.Languages.Text]);
            Assert.False(font.IsBuiltIn, "this test needs DejaVu Sans (fonts-dejavu-core) or another TrueType font with Cyrillic letters");
            foreach (var label in labels)
            {
                var box = label.GetComponent<RectTransform>()!.Rect;
                var layout = new TextLayout();
                var wrapWidth = label.Wrap ? box.Width : float.PositiveInfinity;
                if (layout.Update(label, label.FontSize, wrapWidth, font.Font, font.Version))
                {
                    font.Cover(layout.Codepoints);
                    layout.Update(label, label.FontSize, wrapWidth, font.Font, font.Version);
                }
                var widest = Enumerable.Range(0, layout.LineCount).Max(layout.LineWidth);
                var text = label.Text.Replace('\n', ' ');
                if (widest > box.Width + 1f)
                {
                    faults.Add($"'{label.GameObject.Name}' \"{text}\" is {widest:0} wide in a box of {box.Width:0}");
                }
                else if (Face(label) is { } face && !KeepsClearOf(face, label, box, widest))
                {
                    faults.Add($"'{label.GameObject.Name}' \"{text}\" ({widest:0} wide) comes within {EdgeMargin} of the edge of '{face.GameObject.Name}'");
                }
                if (layout.LineCount * label.FontSize > box.Height + 2f)
                {
                    faults.Add($"'{label.GameObject.Name}' \"{text}\" takes {layout.LineCount} lines of {label.FontSize:0} in a box {box.Height:0} high");
                }
                // A button's caption broken in two still fits a tall face, but reads as two words stacked in a box.
                else if (layout.LineCount > 1 && label.Transform.Parent?.GameObject.GetComponent<KitButton>() is { } button)
                {
                    faults.Add($"'{button.GameObject.Name}' breaks its caption \"{text}\" onto {layout.LineCount} lines");
                }
                if (english.Contains(label.Text))
                {
                    faults.Add($"'{label.GameObject.Name}' still shows the English \"{text}\"");
                }
            }
        });
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>The button face or panel right under a label, or the plate drawn under a floating sign: what its text must keep clear of.</summary>
    private static RectTransform? Face(Label label)
    {
        if (label.Transform.Parent?.GameObject is not { } parent)
        {
            return null;
        }
        if (parent.GetComponent<Image>() is not null)
        {
            return parent.GetComponent<RectTransform>();
        }
        var plate = parent.Transform.Find(label.GameObject.Name + " backdrop")?.GameObject;
        return label.GetComponent<FloatingLabel>() is not null ? plate?.GetComponent<RectTransform>() : null;
    }

    private static bool KeepsClearOf(RectTransform face, Label label, ScreenRect box, float lineWidth)
    {
        var faceRect = face.Rect;
        if (label.GetComponent<FloatingLabel>() is not null)
        {
            // A sign and its plate are both centred on the point they follow.
            return lineWidth <= faceRect.Width - (2f * EdgeMargin) + 0.5f;
        }
        var column = (int)label.Alignment % 3;
        var left = box.X + (column * (box.Width - lineWidth) / 2f);
        return left >= faceRect.X + EdgeMargin - 0.5f && left + lineWidth <= faceRect.Max.X - EdgeMargin + 0.5f;
    }

    /// <summary>The English texts that read otherwise in <paramref name="language"/>.</summary>
    private static HashSet<string> EnglishOnly(LanguageType language)
    {
        var texts = new HashSet<string>(StringComparer.Ordinal);
        if (language == LanguageType.En)
        {
            return texts;
        }
        foreach (var line in new LocalizedTextCsvParser().Parse(ContentTexts.Texts))
        {
            var data = line.ObjectByLanguage.Cast<TextData>().ToList();
            var inEnglish = data.Single(d => d.LanguageType == LanguageType.En).Text;
            if (inEnglish is not null && data.Single(d => d.LanguageType == language).Text != inEnglish)
            {
                texts.Add(inEnglish);
            }
        }
        return texts;
    }
}
