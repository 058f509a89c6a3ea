namespace Pinfall.Menus;

/// <summary>One scene slot and the table entry written into it when a language is applied.</summary>
/// <param name="Slot">Index into the scene's caption slots (or picture slots).</param>
/// <param name="Index">Index into the current language's string table (or picture table).</param>
public readonly record struct LocalizedSlot(int Slot, int Index);
