using EchoEngine;

public partial class GoldController
{
    /// <summary>One live coin. Records are reused once their coin goes back to the pool.</summary>
    public sealed class GoldRuntime
    {
        public GoldView? view;
        public GoldState state;
        public bool active;
        public Vector3 startPos;
        public Vector3 midPos;
        public Vector3 endPos;
        public Vector3 currentPos;
        public Vector3 velocity;
        public float gravity;
        public float timer;
        public float duration;
        public float arcHeight;
        public Transform? collectTarget;
        public int value;
        public Transform? source;

        /// <summary>Each coin bends its collect flight to one fixed side.</summary>
        internal float BendSign;

        internal void Reset()
        {
            view = null;
            state = GoldState.Burst;
            active = false;
            startPos = midPos = endPos = currentPos = velocity = Vector3.Zero;
            gravity = timer = duration = arcHeight = 0f;
            collectTarget = null;
            value = 0;
            source = null;
        }
    }
}
