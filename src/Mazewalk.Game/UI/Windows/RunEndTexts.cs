using System.Globalization;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main;
using Mazewalk.Game.Systems.Localization;
using Mazewalk.Game.Systems.Runs;
using Mazewalk.Game.Systems.Save;

namespace Mazewalk.Game.UI.Windows;

/// <summary>What the windows that end a run say of it: its seed and, for a daily run, the day's best once this run's result is kept.</summary>
public static class RunEndTexts
{
    /// <summary>The seed line, and the daily line (empty for any other run); a daily run's result is kept here.</summary>
    public static (string Seed, string Daily) Describe(bool won)
    {
        var seed = string.Format(Text("RunSeed"), RunSeed.Shown(LoadSaveManager.Seed));
        var day = RunSeed.DateOf(LoadSaveManager.DailyDate);
        if (day == null) return (seed, "");
        var mode = BoxControllers.GetController<GameModeController>()?.GetCurrentGameMode;
        var level = BoxControllers.GetController<PlayersController>()?.CurrentPlayer?.Data.GetValuePerk(TypePerk.Level) ?? 0;
        var need = mode?.Quest.NeedValue ?? 0;
        var result = new DailyResult(mode?.Id ?? 0, won ? need : mode?.Quest.ProgressValue ?? 0, need, level, won);
        var best = DailyResults.Record(LoadSaveManager.DailyDate, result);
        var bestMode = BoxControllers.GetController<GameModeController>()?.GetModes.FirstOrDefault(m => m.Id == best.Mode);
        var how = best.Won
            ? string.Format(Text("DailyBestWon"), best.Level)
            : string.Format(Text("DailyBestProgress"), bestMode?.Name ?? "", best.Progress, best.Need, best.Level);
        return (seed, string.Format(Text("DailyBest"), day.Value.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture), how));
    }

    private static string Text(string key) => Localizator.Instance?.GetTextUI(key) ?? key;
}
