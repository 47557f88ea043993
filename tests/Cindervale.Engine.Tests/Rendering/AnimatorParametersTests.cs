/*
 * Checks the store of values that drives an animator, which is addressed by hashes of parameter
 * names. Triggers are flags that one consumer takes and clears, whereas floats, ints and bools
 * keep what was set. A parameter keeps the type of its first use, and another type is refused with
 * an error.
 */
using Cindervale.Engine.Rendering;

namespace Cindervale.Engine.Tests.Rendering;

public class AnimatorParametersTests
{
    private static readonly int OnDeath = AnimatorParameters.Hash("OnDeath");

    [Fact]
    public void Trigger_IsConsumedOnce_EvenWhenSetTwice()
    {
        var parameters = new AnimatorParameters();
        parameters.SetTrigger(OnDeath);
        // Setting it again must not queue a second firing, so the second consume below returns
        // false.
        parameters.SetTrigger(OnDeath);

        Assert.True(parameters.ConsumeTrigger(OnDeath));
        Assert.False(parameters.ConsumeTrigger(OnDeath));
        Assert.False(parameters.IsTriggerSet(OnDeath));
    }

    [Fact]
    public void ResetTrigger_ClearsItBeforeAnyoneConsumesIt()
    {
        var parameters = new AnimatorParameters();
        parameters.SetTrigger(OnDeath);

        parameters.ResetTrigger(OnDeath);

        Assert.False(parameters.ConsumeTrigger(OnDeath));
    }

    [Fact]
    public void Values_RoundTrip_AndUnknownNamesReadAsDefaults()
    {
        var parameters = new AnimatorParameters();
        int speed = AnimatorParameters.Hash("Speed"), jumps = AnimatorParameters.Hash("Jumps"), grounded = AnimatorParameters.Hash("Grounded");

        parameters.SetFloat(speed, 2.5f);
        // This is 2^24 + 1, the smallest positive whole number a float can't hold, so an int
        // stored as a float would come back changed.
        parameters.SetInt(jumps, 16_777_217);
        parameters.SetBool(grounded, true);

        Assert.Equal(2.5f, parameters.GetFloat(speed));
        Assert.Equal(16_777_217, parameters.GetInt(jumps));
        Assert.True(parameters.GetBool(grounded));
        Assert.Equal(0f, parameters.GetFloat(AnimatorParameters.Hash("FootStep")));
        Assert.False(parameters.ConsumeTrigger(AnimatorParameters.Hash("Never")));
    }

    [Fact]
    public void UsingAParameterAsAnotherType_ThrowsNamingIt()
    {
        var parameters = new AnimatorParameters();
        int speed = AnimatorParameters.Hash("Speed");
        parameters.SetFloat(speed, 1f);
        // Links the hash to its text; the error below must quote that name and the type already in
        // use.
        parameters.Name(speed, "Speed");

        var error = Assert.Throws<InvalidOperationException>(() => parameters.SetBool(speed, true));

        Assert.Contains("\"Speed\"", error.Message);
        Assert.Contains("Float", error.Message);
    }
}
