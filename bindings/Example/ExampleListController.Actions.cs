using System.Globalization;
using EchoEngine;

namespace Vessom.Bindings.Example;

public partial class ExampleListController
{
    /// <summary>Appends a new player to the current source and jumps to it.</summary>
    public void AddItemEnd()
    {
        int id = Count;
        var player = GenerateRandomPlayer(id);
        if (Mode == DataMode.PlainList)
        {
            _playersList.Add(player);
            Adapter?.NotifyItemInserted(_playersList.Count - 1);
        }
        else PlayersObs.Add(player);
        JumpToIndex(id);
    }

    /// <summary>Removes the last player of the current source and jumps to the row before it.</summary>
    public void RemoveLast()
    {
        int count = Count;
        if (count == 0) return;
        if (Mode == DataMode.PlainList)
        {
            _playersList.RemoveAt(count - 1);
            Adapter?.NotifyItemRemoved(count - 1);
        }
        else PlayersObs.RemoveAt(count - 1);
        JumpToIndex(count - 2);
    }

    /// <summary>Inserts a player at the typed index (clamped to the list, and also its id) and jumps to it.</summary>
    public void TryInsertAt(string text)
    {
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int index))
        {
            Log.Warning("Invalid insert index", this);
            return;
        }
        index = Math.Clamp(index, 0, Count);
        var player = GenerateRandomPlayer(index);
        if (Mode == DataMode.PlainList)
        {
            _playersList.Insert(index, player);
            Adapter?.NotifyItemInserted(index);
        }
        else PlayersObs.Insert(index, player);
        JumpToIndex(index);
    }

    /// <summary>Removes the player at the typed index.</summary>
    public void TryRemoveAt(string text)
    {
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int index))
        {
            Log.Warning("Invalid remove index", this);
            return;
        }
        if (index < 0 || index >= Count)
        {
            Log.Warning("Remove index out of range", this);
            return;
        }
        if (Mode == DataMode.PlainList)
        {
            _playersList.RemoveAt(index);
            Adapter?.NotifyItemRemoved(index);
        }
        else PlayersObs.RemoveAt(index);
    }

    /// <summary>Jumps to the typed index with the chosen viewport position and the typed duration.</summary>
    public void TryJumpToInput()
    {
        if (Adapter is null) return;
        if (!int.TryParse(_jumpIndexStr, NumberStyles.Integer, CultureInfo.InvariantCulture, out int index))
        {
            Log.Warning("Invalid index input.", this);
            return;
        }
        Adapter.JumpTo(Math.Clamp(index, 0, Math.Max(0, Count - 1)), ViewportPosToJumpPosition(_viewportPosIndex),
            ParseDurationOrDefault(_jumpDurationStr), JumpEase);
    }

    /// <summary>Refills both sources with players 0 to 9 and shows the current mode's source afresh.</summary>
    public void ClearAndRefillSample()
    {
        PlayersObs.Clear();
        _playersList.Clear();
        for (int id = 0; id < 10; id++)
        {
            var player = GenerateRandomPlayer(id);
            PlayersObs.Add(player);
            _playersList.Add(player);
        }
        if (Mode == DataMode.PlainList) Adapter?.SetData(_playersList);
        else Adapter?.SetSource(PlayersObs);
    }
}
