namespace Quillmere.Levels.Catalogues;

/// <summary>One place of a catalogue to fill: the shape of its level, its role and its own random stream.</summary>
sealed record LevelSlot(string Name, LevelShape Shape, SlotRole Role, ulong Seed);
