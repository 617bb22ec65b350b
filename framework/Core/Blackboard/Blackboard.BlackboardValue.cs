namespace Vessom;

public partial class Blackboard
{
    /// <summary>One stored value with its write priority and read-only flag; value types are kept boxed.</summary>
    [Serializable]
    public class BlackboardValue
    {
        /// <summary>Makes a stored value.</summary>
        public BlackboardValue(object? value, int priority, bool isReadOnly)
        {
            this.value = value;
            this.priority = priority;
            this.isReadOnly = isReadOnly;
        }

        /// <summary>The value, of its exact type.</summary>
        public object? value;

        /// <summary>Writes below this priority are refused.</summary>
        public int priority;

        /// <summary>Whether the value can no longer be changed or removed.</summary>
        public bool isReadOnly;
    }
}
