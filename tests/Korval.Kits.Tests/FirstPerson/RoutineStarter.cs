using System.Collections;
using Korval.Engine.Core;
using Korval.Engine.Scheduling;

namespace Korval.Kits.Tests.FirstPerson;

/// <summary>Any component of the game's that starts a kit routine on itself.</summary>
internal sealed class RoutineStarter : Behaviour
{
    public Routine Run(IEnumerator routine) => StartRoutine(routine);
}
