using EchoEngine;

namespace Vessom;

/// <summary>
/// The data-sheet module (<c>Main.DataSheet</c>): collects the sheets of the start-up settings and answers them by
/// sheet class, asset name or row type, and their rows by id.
/// </summary>
public class DataSheetManager : GameFrameworkComponent
{
    /// <summary>The registered sheets, in order.</summary>
    public List<BaseSheet?> sheets = new();

    private readonly Dictionary<Type, BaseSheet> _sheetMap = new();
    private readonly Dictionary<string, BaseSheet> _nameToSheetMap = new();
    private readonly Dictionary<Type, BaseSheet> _dataTypeToSheet = new();

    /// <summary>Registers the sheets listed in the start-up settings.</summary>
    public override void OnInit()
    {
        _sheetMap.Clear();
        _nameToSheetMap.Clear();
        var configured = Main.Instance?.configInit?.data?.listSheetSO;
        if (configured is null)
        {
            MyLogger.LogWarning("No sheets loaded from config.");
            return;
        }
        var copy = new List<BaseSheet?>(configured.Length);
        foreach (BaseSheet? sheet in configured)
        {
            copy.Add(sheet);
            if (sheet.IsAlive()) Enter(sheet!);
        }
        sheets = copy;
    }

    /// <summary>Registers a sheet and prepares it; a sheet already listed is not listed twice.</summary>
    public void AddSheet(BaseSheet? sheet)
    {
        if (!sheet.IsAlive()) return;
        Enter(sheet!);
        if (!sheets.Contains(sheet)) sheets.Add(sheet);
    }

    /// <summary>The sheet registered under exactly the class <typeparamref name="T"/>, or null.</summary>
    public T? GetSheet<T>() where T : BaseSheet =>
        _sheetMap.TryGetValue(typeof(T), out BaseSheet? sheet) ? sheet as T : null;

    /// <summary>The sheet of the asset name when it is a <typeparamref name="T"/>, or null.</summary>
    public T? GetByNameSO<T>(string nameSO) where T : BaseSheet =>
        _nameToSheetMap.TryGetValue(nameSO, out BaseSheet? sheet) ? sheet as T : null;

    /// <summary>The first row of the sheet of row type <typeparamref name="T"/>; null (logged) when there is none.</summary>
    public T? GetData<T>() where T : BaseData
    {
        if (_dataTypeToSheet.TryGetValue(typeof(T), out BaseSheet? sheet) &&
            sheet is BaseSheetContainer<T> container && container.dataList.Count > 0)
            return container.dataList[0];
        Log.Error("[DataSheetManager] Không tìm thấy Sheet nào chứa kiểu dữ liệu: " + typeof(T).Name);
        return null;
    }

    /// <summary>The row of the id in the sheet of class <typeparamref name="TSheet"/>.</summary>
    public TData? GetDataByID<TSheet, TData>(int id) where TSheet : BaseSheetContainer<TData> where TData : BaseData
    {
        TSheet? sheet = GetSheet<TSheet>();
        if (sheet is null)
        {
            MyLogger.LogError("[DataSheetManager] Not found sheet of type " + typeof(TSheet).Name);
            return null;
        }
        return sheet.GetById(id);
    }

    /// <summary>The live rows of the sheet of class <typeparamref name="TSheet"/>.</summary>
    public List<TData>? GetAllData<TSheet, TData>() where TSheet : BaseSheetContainer<TData> where TData : BaseData
    {
        TSheet? sheet = GetSheet<TSheet>();
        if (sheet is null)
        {
            MyLogger.LogError("[DataSheetManager] Not found sheet of type " + typeof(TSheet).Name);
            return null;
        }
        return sheet.GetAllData();
    }

    /// <summary>Removes the sheet registered under the class <typeparamref name="T"/>.</summary>
    public void RemoveSheet<T>() where T : BaseSheet
    {
        if (!_sheetMap.TryGetValue(typeof(T), out BaseSheet? sheet)) return;
        sheets.Remove(sheet);
        _sheetMap.Remove(typeof(T));
        // A later sheet may own the name or the row type by now; those entries stay.
        RemoveIfOwnedBy(_nameToSheetMap, sheet.Name, sheet);
        RemoveIfOwnedBy(_dataTypeToSheet, sheet.GetDataType(), sheet);
        MyLogger.Log("[DataSheetManager] Removed sheet: " + sheet.Name);
    }

    private static void RemoveIfOwnedBy<TKey>(Dictionary<TKey, BaseSheet> map, TKey key, BaseSheet sheet)
        where TKey : notnull
    {
        if (map.TryGetValue(key, out BaseSheet? owner) && ReferenceEquals(owner, sheet)) map.Remove(key);
    }

    /// <summary>Forgets every sheet.</summary>
    public void ClearSheets()
    {
        sheets.Clear();
        _sheetMap.Clear();
        _nameToSheetMap.Clear();
        _dataTypeToSheet.Clear();
        Log.Info("[DataSheetManager] All sheets cleared.");
    }

    /// <summary>Prepares every listed sheet again and logs each one.</summary>
    public void ValidateAllSheets()
    {
        foreach (BaseSheet? sheet in sheets)
        {
            if (!sheet.IsAlive()) continue;
            sheet!.Initialize();
            MyLogger.Log("Sheet " + sheet.Name + " is OK!");
        }
    }

    /// <summary>Editor command; nothing at run time.</summary>
    public void RefreshSheetsInEditor()
    {
    }

    /// <summary>Editor command; nothing at run time.</summary>
    public void OpenEditorWindow()
    {
    }

    private void Enter(BaseSheet sheet)
    {
        _sheetMap[sheet.GetType()] = sheet;
        _nameToSheetMap[sheet.Name] = sheet;
        _dataTypeToSheet[sheet.GetDataType()] = sheet;
        sheet.Initialize();
    }
}
