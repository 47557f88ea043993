namespace Tarnveld;

/// <summary>The restart's confirmation window; follows its toggled window's own turning on and off.</summary>
public class SpeedrunRestartWindow : LeanWindowHolder
{
    private readonly Action _turnOn;
    private readonly Action _turnOff;

    public SpeedrunRestartWindow()
    {
        _turnOn = TurnOn;
        _turnOff = TurnOff;
    }

    protected override void OnEnable()
    {
        var window = LeanWindow();
        window.OnOn += _turnOn;
        window.OnOff += _turnOff;
    }

    protected override void OnDisable()
    {
        var window = LeanWindow();
        window.OnOn -= _turnOn;
        window.OnOff -= _turnOff;
    }
}
