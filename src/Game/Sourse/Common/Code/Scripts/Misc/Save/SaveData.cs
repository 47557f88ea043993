namespace Sources.Data.Save;

/// <summary>Base of every record kept in its own JSON file in the data folder.</summary>
[Serializable]
public abstract class SaveData
{
    protected SaveData()
    {
    }
}
