namespace Tarnveld;

/// <summary>One block of the level information panel's text.</summary>
public abstract class ReturnerInformation
{
    public abstract string GiveInfomraiton();
}
