using EchoEngine;

namespace Vessom;

/// <summary>A data sheet asset: a list of rows of one record type.</summary>
public abstract class BaseSheet : DataAsset
{
    /// <summary>The row type.</summary>
    public abstract Type GetDataType();

    /// <summary>Prepares the sheet for lookups by id.</summary>
    public abstract void Initialize();
}
