using System.Diagnostics.CodeAnalysis;

namespace Tarnvale.Core.Foundation;

/// <summary>
/// A row of a data table, and the loader of all tables. A row class reads its cells in its field initialisers and
/// keeps its rows in static indexes, which are only read once loading has ended.
/// </summary>
public abstract partial class Dict
{
    /// <summary>A cell that holds a string key. It gives the text of the language current at each use.</summary>
    public readonly record struct stringLoc(string? m_strID)
    {
        public static implicit operator string(stringLoc cell) => cell.ToString();

        public string[] Split(char c) => ToString().Split(c);

        public override string ToString() => STR.Get(m_strID);
    }

    static readonly List<Action> unloaders = [];

    public static implicit operator bool([NotNullWhen(true)] Dict? row) => row is not null;

    /// <summary>Files this row in the indexes of its table.</summary>
    internal abstract void Register();

    /// <summary>An index in row order, emptied when the tables are unloaded.</summary>
    private protected static OrderedDictionary<TKey, TValue> Index<TKey, TValue>()
        where TKey : notnull
    {
        OrderedDictionary<TKey, TValue> index = [];
        OnUnload(index.Clear);
        return index;
    }

    /// <summary>A list of rows, emptied when the tables are unloaded.</summary>
    private protected static List<T> Rows<T>()
    {
        List<T> rows = [];
        OnUnload(rows.Clear);
        return rows;
    }

    /// <summary>A list whose slot 0 stays null, so that the first row is number 1.</summary>
    private protected static List<T> NumberedRows<T>()
        where T : Dict
    {
        List<T> rows = [null!];
        OnUnload(() => rows.RemoveRange(1, rows.Count - 1));
        return rows;
    }

    private protected static void OnUnload(Action reset)
    {
        // A table class sets itself up on whichever thread first touches it.
        lock (unloaders)
            unloaders.Add(reset);
    }
}
