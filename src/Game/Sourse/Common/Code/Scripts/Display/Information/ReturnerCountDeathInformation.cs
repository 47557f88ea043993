using System.Globalization;
using Cindervale.Engine.Core;

namespace Tarnveld;

/// <summary>The panel's death block: every death of the course and the deaths of this run.</summary>
public sealed class ReturnerCountDeathInformation : ReturnerInformation
{
    public override string GiveInfomraiton()
    {
        var counter = DeathCounter.Instance
            ?? throw new InvalidOperationException("The level information panel needs a DeathCounter in its scene.");
        World.Current.Log.Info(counter + " DEATJ");
        return string.Format(CultureInfo.InvariantCulture, "Всего смертей: {0}\nСмертей за забег: {1}", counter.GetAllDeathCount(), counter.GetCurrentDeathCount());
    }
}
