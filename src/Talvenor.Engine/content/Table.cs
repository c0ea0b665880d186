/*
 * Turns the short forms of a list into full arrays of nodes. Entries finds a short form by its
 * fields and hands it to Expand, which gives a curve to Curve and a table to Zip. Zip expands
 * columns through Column, which calls Zip again for nested shapes.
 */
namespace Talvenor.Engine;

/// <summary>Expands the short ways of writing a long list: a curve, or records whose columns are curves.</summary>
static class Table
{
    const int MaxRows = 1_000_000;

    /// <summary>The entries of a list. A curve or table may stand for the list, or among its entries for a run of them.</summary>
    public static ContentNode[] Entries(ContentNode list, bool ofLists)
    {
        if (list.Memo is ContentNode[] known) return known;
        // With ofLists, a short entry stays whole, since it stands for one inner list and not for
        // a run of entries.
        ContentNode[] entries = IsShort(list) ? Expand(list)
            : ofLists ? list.Expect(ContentKind.List).Children
            : [.. list.Expect(ContentKind.List).Children.SelectMany(entry => IsShort(entry) ? Expand(entry) : [entry])];
        // Later calls get this same array, so callers must not change it.
        list.Memo = entries;
        return entries;
    }

    static bool IsShort(ContentNode node) => node["rows"] != null && (node["start"] ?? node["columns"]) != null;

    static ContentNode[] Expand(ContentNode table)
    {
        int rows = ValueReader.Read<int>(table["rows"]!, new());
        if (rows is < 1 or > MaxRows) throw table.Error($"\"rows\" must be between 1 and {MaxRows}");
        if (table["columns"] is not { } columns) return Curve.Expand(table, rows);
        if (table.Children.Length > 2) throw table.Error("a table has only \"rows\" and \"columns\"");
        return Zip(columns, rows);
    }

    static ContentNode[] Column(ContentNode column, int rows)
    {
        // A curve without rows takes the table's count. One with its own rows is a list in itself,
        // and falls through to be repeated whole in each row.
        if (column["start"] != null && column["rows"] == null) return Curve.Expand(column, rows);
        if (column["cycle"] is { } cycle) return Cycle(column, cycle.Expect(ContentKind.List).Children, rows);
        if (column.Children.Length > 0 && !IsShort(column)) return Zip(column, rows);
        return [.. Enumerable.Repeat(column, rows)];
    }

    static ContentNode[] Zip(ContentNode shape, int rows)
    {
        var columns = Array.ConvertAll(shape.Children, column => Column(column, rows));
        return [.. Enumerable.Range(0, rows)
            .Select(row => shape.Derive(shape.Kind, children: Array.ConvertAll(columns, column => column[row])))];
    }

    static ContentNode[] Cycle(ContentNode column, ContentNode[] values, int rows)
    {
        int every = column["every"] is { } given ? ValueReader.Read<int>(given, new()) : 1;
        if (values.Length == 0 || every < 1 || column.Children.Any(field => field.Name is not ("cycle" or "every")))
            throw column.Error("a cycle is { \"cycle\": [values], \"every\": rows for each }");
        // Values in a list have no name, so each takes the column's, by which a record's field is
        // found.
        var named = Array.ConvertAll(values, value => column.Derive(value.Kind, value.Text, value.Number, value.Children));
        // With 3 values and every 2, rows 0 to 5 take values 0, 0, 1, 1, 2, 2, and row 6 starts
        // over.
        return [.. Enumerable.Range(0, rows).Select(row => named[row / every % named.Length])];
    }
}
