namespace Korval.Kits.FirstPerson;

/// <summary>Tells the frame a held flag turns true, so a press acts once however long it is held.</summary>
internal struct PressEdge
{
    private bool _was;

    public bool Rose(bool now)
    {
        var rose = now && !_was;
        _was = now;
        return rose;
    }
}
