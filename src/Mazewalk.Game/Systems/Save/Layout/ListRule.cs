namespace Mazewalk.Game.Systems.Save.Layout;

/// <summary>A check of a whole list of a save record (how many entries, two rooms in one cell); <paramref name="at"/> is the list's place.</summary>
internal delegate void ListRule<T>(List<T> list, SavePlace at, List<string> faults);
