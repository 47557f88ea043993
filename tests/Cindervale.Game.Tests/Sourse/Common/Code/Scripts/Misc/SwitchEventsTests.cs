/*
 * Checks that SwitchEvents flips IsOn on each Switch call and raises the event of the state it
 * enters.
 */
using Cindervale.Engine.Core;
using Tarnveld;

namespace Cindervale.Game.Tests.Sourse.Common.Code.Scripts.Misc;

public class SwitchEventsTests
{
    [Theory]
    [InlineData(false, new[] { "on", "off", "on" })]
    [InlineData(true, new[] { "off", "on", "off" })]
    public void Switch_AlternatesBetweenTheTwoEvents(bool startsOn, string[] expected)
    {
        using var host = new HeadlessHost();
        var events = host.World.CreateObject("switch").AddComponent<SwitchEvents>();
        events.IsOn = startsOn;
        var raised = new List<string>();
        events.OnOn += () => raised.Add("on");
        events.OnOff += () => raised.Add("off");

        for (var i = 0; i < expected.Length; i++)
        {
            events.Switch();
        }

        Assert.Equal(expected, raised);
        // Three calls are an odd number, so the state ends opposite to its start: false goes true,
        // false, true.
        Assert.Equal(!startsOn, events.IsOn);
    }
}
