using System.Collections;
using EchoEngine;

namespace Vessom;

public sealed partial class LazyRoutine
{
    /// <summary>The one persistent component that hosts every handle's routine.</summary>
    internal sealed class RoutineDriver : Behaviour
    {
        private const string ObjectName = "[RoutineDriver]";

        private static RoutineDriver? instance;

        private static RoutineDriver Instance
        {
            get
            {
                RuntimeScope.Sync();
                if (instance.IsAlive()) return instance!;
                var obj = new SceneObject(ObjectName);
                instance = obj.AddComponent<RoutineDriver>();
                obj.SurviveSceneLoads();
                return instance;
            }
        }

        /// <summary>The driver when one exists; null otherwise.</summary>
        internal static RoutineDriver? Current => instance.IsAlive() ? instance : null;

        /// <summary>Starts the routine on the driver, making the driver when needed.</summary>
        public static Routine Run(IEnumerator routine) => Instance.StartRoutine(routine);

        internal static void ForgetRuntime() => instance = null;

        protected override void OnCreate()
        {
            if (instance.IsAlive() && instance != this) EngineObject.Destroy(SceneObject);
            else instance = this;
        }
    }
}
