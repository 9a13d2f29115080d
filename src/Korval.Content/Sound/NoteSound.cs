namespace Korval.Content.Sound;

/// <summary>Makes one note: the samples for <paramref name="hz"/> held <paramref name="seconds"/> (a release may ring on past it).</summary>
public delegate float[] NoteSound(float hz, float seconds);
