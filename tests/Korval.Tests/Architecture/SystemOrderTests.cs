using Korval.Engine;
using Korval.Engine.Hosting;

namespace Korval.Tests.Architecture;

public sealed class SystemOrderTests
{
    // Two systems in one slot would run in the order they happened to be made.
    [Fact]
    public void Every_engine_system_of_the_game_has_a_slot_of_its_own()
    {
        using var host = new HeadlessHost();
        var get = typeof(Runtime).GetMethod(nameof(Runtime.GetSystem))!;
        var orders = LayerRules.Layers.Select(LayerRules.Load)
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => type.IsSubclassOf(typeof(EngineSystem)) && !type.IsAbstract)
            .Select(type => (type.Name, ((EngineSystem)get.MakeGenericMethod(type).Invoke(host.Runtime, null)!).Order))
            .ToList();

        Assert.True(orders.Count >= 9, $"found only {orders.Count} systems");
        Assert.Empty(orders.GroupBy(o => o.Order).Where(g => g.Count() > 1).Select(g => string.Join(", ", g.Select(o => o.Name))));
    }
}
