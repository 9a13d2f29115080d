namespace Korval.Content.Sound;

/// <summary>
/// Makes one note: the samples for <paramref name="hz"/> held <paramref name="seconds"/> (a release
/// may ring on past it). The same arguments must give the same samples: a score reuses a note it has made.
/// </summary>
public delegate float[] NoteSound(float hz, float seconds);
