/*
 * Holds the weapon models and their icons to the layout shared by the eight slots. The slot list
 * itself is pinned first, and it then feeds the per-slot theories, so a new slot is tested without
 * writing new cases. Models are checked through their bounds, icons through their raw pixels.
 */
using Korval.Content.Art;

namespace Korval.Content.Tests.Art;

public class WeaponTests
{
    public static TheoryData<string> Slots => [.. Weapons.Slots];

    [Fact]
    public void There_is_one_weapon_for_each_of_the_eight_slots()
    {
        Assert.Equal(["knife", "pistol", "smg", "shotgun", "rifle_a", "rifle_b", "sniper", "launcher"], Weapons.Slots);
        Assert.Throws<ArgumentException>(() => Weapons.ViewModel("railgun"));
    }

    [Theory]
    [MemberData(nameof(Slots))]
    public void The_grip_is_at_the_origin_and_the_muzzle_at_the_front(string slot)
    {
        var mesh = Weapons.ViewModel(slot);
        var muzzle = Weapons.Muzzle(slot);

        Assert.Equal(slot, mesh.Name);
        // The origin has to fall within the model's extent along Z, and on the next line along Y.
        Assert.InRange(0f, mesh.Bounds.Min.Z, mesh.Bounds.Max.Z);
        Assert.InRange(0f, mesh.Bounds.Min.Y, mesh.Bounds.Max.Y);
        Assert.Equal(mesh.Bounds.Max.Z, muzzle.Z, 0.03f);
        Assert.InRange(muzzle.Y, mesh.Bounds.Min.Y, mesh.Bounds.Max.Y);
    }

    [Theory]
    [MemberData(nameof(Slots))]
    public void Icons_fill_the_frame_inside_a_clear_margin(string slot)
    {
        var icon = Weapons.Icon(slot);
        // Pixels take four bytes with alpha last, and k counts pixels row by row. In a 128-wide
        // icon k = 130 is x 2, y 1, with its alpha at byte 523.
        var covered = Enumerable.Range(0, icon.Width * icon.Height)
            .Where(k => icon.Pixels[k * 4 + 3] > 0)
            .Select(k => (X: k % icon.Width, Y: k / icon.Width))
            .ToList();

        Assert.Equal((128, 64), (icon.Width, icon.Height));
        int left = covered.Min(p => p.X), right = covered.Max(p => p.X), top = covered.Min(p => p.Y), bottom = covered.Max(p => p.Y);
        // Columns 0 to 2 and 125 to 127 must stay clear, and so must rows 0 to 2 and 61 to 63.
        Assert.True(left >= 3 && top >= 3 && right <= 124 && bottom <= 60, $"{slot} touches the edge: {left},{top}..{right},{bottom}");
        // Filling one direction is enough, since a long thin weapon cannot also fill the height.
        Assert.True(right - left >= 110 || bottom - top >= 52, $"{slot} does not fill the frame: {left},{top}..{right},{bottom}");
    }

    [Fact]
    public void Every_icon_is_a_different_silhouette()
    {
        // Base64 turns the pixel arrays into strings, which Distinct compares by content; arrays
        // would be compared by reference.
        var pictures = Weapons.Slots.Select(s => Convert.ToBase64String(Weapons.Icon(s).Pixels)).ToList();

        Assert.Equal(pictures.Count, pictures.Distinct().Count());
    }
}
