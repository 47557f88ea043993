using Cindervale.Engine.Core;

namespace Tarnveld;

/// <summary>The panel's death block: every death of the course and the deaths of this run.</summary>
public sealed class ReturnerCountDeathInformation : ReturnerInformation
{
    private readonly InformationTexts? _texts;

    /// <param name="texts">The panel's texts in the current language; a key with no text shows as the key.</param>
    public ReturnerCountDeathInformation(InformationTexts? texts) => _texts = texts;

    public override string GiveInfomraiton()
    {
        var counter = DeathCounter.Instance
            ?? throw new InvalidOperationException("The level information panel needs a DeathCounter in its scene.");
        World.Current.Log.Info(counter + " DEATJ");
        return InformationTexts.Format(_texts, InformationTexts.DeathsTotal, counter.GetAllDeathCount())
            + "\n" + InformationTexts.Format(_texts, InformationTexts.DeathsRun, counter.GetCurrentDeathCount());
    }
}
