namespace Vessom;

public static partial class PrefData
{
    /// <summary>JSON form of a string-to-integer dictionary: {"keys":[...],"values":[...]}.</summary>
    [Serializable]
    public class DictWrapper
    {
        public List<string> keys = new();
        public List<int> values = new();
    }

    /// <summary>JSON form of a list: {"list":[...]}.</summary>
    [Serializable]
    public class ListWrapper<T>
    {
        public List<T> list = new();
    }

    /// <summary>JSON form of any other value: {"data":...}.</summary>
    [Serializable]
    public class Wrapper<T>
    {
        public T data = default!;
    }
}
