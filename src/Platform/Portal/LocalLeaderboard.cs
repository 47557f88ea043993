/*
 * Keeps the lowest time for each board in memory and mirrors the whole table to a JSON file. The
 * constructor loads that file, or starts empty when nothing is read, and drops entries that are
 * not durations. Submit applies the same check and rewrites the file only for a board's first time
 * or a lower one.
 */
using Cindervale.Engine.Core;
using Cindervale.Engine.Storage;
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
        _best = (Dictionary<string, float>?)StandInFiles.ReadJson(world, FilePath, typeof(Dictionary<string, float>)) ?? new();
        // Removing entries inside this loop is allowed by Dictionary; adding one would make the
        // enumeration throw.
        foreach (var (board, time) in _best)
        {
            if (!IsDuration(time))
            {
                // A stored NaN or negative best would turn every later run away from its board.
                _best.Remove(board);
                world.Log.Warning($"Leaderboard \"{board}\": the stored best time {time} ms in {FilePath} is not a duration; it was dropped.");
            }
        }
    }

    public string FilePath { get; }

    public void Submit(string board, float milliseconds)
    {
        // NaN must stop here: the comparison below is false for it, so it would replace a real
        // best.
        if (!IsDuration(milliseconds))
        {
            _world.Log.Warning($"Leaderboard \"{board}\": the time {milliseconds} ms is not a duration; it was not recorded.");
            return;
        }
        // A tie keeps the stored time and skips the write.
        if (_best.TryGetValue(board, out var best) && best <= milliseconds)
        {
            return;
        }
        _best[board] = milliseconds;
        // A failed write leaves the new best in memory, so the next improvement writes it too.
        try
        {
            StandInFiles.WriteJson(_world, FilePath, StandInFiles.ToJson(_best));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            _world.Log.Error($"The leaderboard could not be written to {FilePath}: {IoErrorText.Describe(error)}");
        }
    }

    private static bool IsDuration(float milliseconds) => float.IsFinite(milliseconds) && milliseconds >= 0;
}
