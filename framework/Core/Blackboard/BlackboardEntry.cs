using EchoEngine;

namespace Vessom;

public partial class BlackboardData
{
    /// <summary>One default value of a blackboard, with its type, priority, category and read-only flag.</summary>
    [Serializable]
    public class BlackboardEntry : IComparable<BlackboardEntry>
    {
        public string? key;
        public BlackboardValueType valueType;
        public int priority;
        public string? category;
        public bool isReadOnly;

        /// <summary>Shown in the editor only.</summary>
        public string? description;

        public int intValue;
        public float floatValue;
        public bool boolValue;
        public string? stringValue;
        public Vector3 vector3Value;
        public Color colorValue;
        public EngineObject? objectValue;

        /// <summary>Higher priority first, then category, then key (ordinal, a missing text first).</summary>
        public int CompareTo(BlackboardEntry? other)
        {
            if (other is null) return -1;
            int byPriority = other.priority.CompareTo(priority);
            if (byPriority != 0) return byPriority;
            int byCategory = string.CompareOrdinal(category, other.category);
            return byCategory != 0 ? byCategory : string.CompareOrdinal(key, other.key);
        }

        /// <summary>A field-by-field copy.</summary>
        public BlackboardEntry Clone() => (BlackboardEntry)MemberwiseClone();
    }
}
