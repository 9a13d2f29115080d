/*
 * Loads one scene holding a body with TerroristDead into a headless host, then steps time past its
 * deadTime. The theory runs it with one death sound and with an empty list, so the same timing is
 * checked in both cases.
 */
using Korval.Engine.Audio;
using Korval.Engine.Core;
using Korval.Engine.Hosting;
using Korval.Game.Enemies;
using Korval.Game.Tests.Fixtures;

namespace Korval.Game.Tests.Enemies;

public sealed class TerroristDeadTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]   // a body given no sounds still goes
    public void A_dead_body_plays_a_death_sound_as_it_appears_and_is_gone_after_its_time(bool withSound)
    {
        using var host = new HeadlessHost();
        SceneObject body = host.LoadScene(() =>
        {
            SceneObject body = new SceneObject("Dead Body");
            body.AddComponent<AudioSource>();
            var dead = new TerroristDead { deadTime = 2f, DeadSounds = withSound ? [Audio.Tone("groan")] : [] };
            body.AddComponent(dead);
            return body;
        });

        Assert.Equal(withSound, Audio.Audible());
        // 1.9 s stops just short of the 2 s deadTime and the next 0.2 s makes 2.1 s, so the two
        // checks bracket the removal.
        host.Advance(1.9);
        Assert.False(body.IsDestroyed);
        host.Advance(0.2);
        Assert.True(body.IsDestroyed);
    }
}
