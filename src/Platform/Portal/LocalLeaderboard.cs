using Cindervale.Engine.Core;
using Cindervale.Platform.StandIns;

namespace Cindervale.Platform.Portal;

/// <summary>The local portal's best time per board (lowest milliseconds), kept in "leaderboard.json".</summary>
internal sealed class LocalLeaderboard
{
    public const string FileName = "leaderboard.json";

    private readonly World _world;
    private readonly Dictionary<string, float> _best;

    public LocalLeaderboard(World world)
    {
        _world = world;
        FilePath = world.App.DataFolder.GetFilePath(FileName);
        _best = (Dictionary<string, float>?)StandInFiles.ReadJson(FilePath, typeof(Dictionary<string, float>), world.Log) ?? new();
    }

    public string FilePath { get; }

    public void Submit(string board, float milliseconds)
    {
        if (!float.IsFinite(milliseconds) || milliseconds < 0)
        {
            _world.Log.Warning($"Leaderboard \"{board}\": the time {milliseconds} ms is not a duration; it was not recorded.");
            return;
        }
        if (_best.TryGetValue(board, out var best) && best <= milliseconds)
        {
            return;
        }
        _best[board] = milliseconds;
        try
        {
            StandInFiles.WriteJson(FilePath, StandInFiles.ToJson(_best));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            _world.Log.Error($"The leaderboard could not be written to {FilePath}: {error.Message}");
        }
    }
}
