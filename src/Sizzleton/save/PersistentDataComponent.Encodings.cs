using System.Globalization;

namespace Sizzleton;

// How amounts, dates, day counters and id lists are kept as text.
public sealed partial class PersistentDataComponent
{
    public const string DateTimeFormat = "yyyy-MM-dd HH:mm:ss";
    public const string DayStampFormat = "yyyy-MM-dd";

    // Running amounts are copied into a cell of the save's own per key, which the store keeps: the floor's cells change
    // on after a write, this one only with the next. A cell holds its key's value while neither cache holds the key.
    private readonly Dictionary<string, AmountCell> ownedCells = new(StringComparer.Ordinal);

    private static DateTime Now => GameEntry.Clock.Now;

    private static string Today => Now.ToString(DayStampFormat, CultureInfo.InvariantCulture);

    private BigInteger ReadAmount(string key, BigInteger whenAbsent) => TryReadAmount(key, out var amount) ? amount : whenAbsent;

    /// <summary>The amount saved under <paramref name="key"/>; false when there is none or its text is damaged.</summary>
    private bool TryReadAmount(string key, out BigInteger amount)
    {
        // The coins are read many times a frame: a stored text is parsed once, and a written amount never is.
        if (m_CachedAmountData.TryGetValue(key, out var known))
        {
            amount = known;
            return true;
        }

        if (CurrentCell(key) is { } cell)
        {
            amount = cell.ToBigInteger();
            return true;
        }

        var text = GetStringValue(key);
        amount = BigInteger.Zero;
        if (string.IsNullOrEmpty(text))
        {
            return false;
        }

        try
        {
            amount = new BigInteger(text);
            m_CachedAmountData[key] = amount;
            return true;
        }
        catch (BigIntegerException)
        {
            ReportDamaged(key, text, "an amount");
            return false;
        }
    }

    private void WriteAmount(string key, BigInteger amount)
    {
        ArgumentNullException.ThrowIfNull(amount);
        store.SetText(key, amount);
        m_CachedAmountData[key] = amount;
        m_CachedStringData.Remove(key);
    }

    /// <summary>A running amount, written as its value at this moment: the cell may change on after the write.</summary>
    private void WriteAmount(string key, AmountCell amount)
    {
        ArgumentNullException.ThrowIfNull(amount);
        var owned = OwnedCell(key);
        owned.Set(amount);
        KeepCell(key, owned);
    }

    /// <summary>Adds <paramref name="more"/> to the amount under <paramref name="key"/> in the save's own cell, with no new amount made.</summary>
    private void AddToAmount(string key, BigInteger more)
    {
        var cell = CellToAddTo(key);
        cell.Add(more);
        KeepCell(key, cell);
    }

    private void AddToAmount(string key, AmountCell more)
    {
        var cell = CellToAddTo(key);
        cell.Add(more);
        KeepCell(key, cell);
    }

    /// <summary>The save's own cell for <paramref name="key"/>, holding the amount the key reads as.</summary>
    private AmountCell CellToAddTo(string key)
    {
        if (CurrentCell(key) is { } current)
        {
            return current;
        }

        var amount = ReadAmount(key, BigInteger.Zero);
        var cell = OwnedCell(key);
        cell.Set(amount);
        return cell;
    }

    private AmountCell? CurrentCell(string key) =>
        ownedCells.TryGetValue(key, out var cell) && !m_CachedAmountData.ContainsKey(key) && !m_CachedStringData.ContainsKey(key) ? cell : null;

    private AmountCell OwnedCell(string key)
    {
        if (!ownedCells.TryGetValue(key, out var cell))
        {
            cell = new AmountCell();
            ownedCells[key] = cell;
        }

        return cell;
    }

    private void KeepCell(string key, AmountCell cell)
    {
        store.SetText(key, cell);
        m_CachedAmountData.Remove(key);
        m_CachedStringData.Remove(key);
    }

    /// <summary>An absent or unreadable date is the earliest date, so every wait measured from it is over.</summary>
    private DateTime ReadDate(string key) => TryReadDate(key, out var date) ? date : DateTime.MinValue;

    private bool TryReadDate(string key, out DateTime date)
    {
        var text = GetStringValue(key);
        date = DateTime.MinValue;
        if (string.IsNullOrEmpty(text))
        {
            return false;
        }

        if (ParseDate(key, text, out date))
        {
            if (!IsTooFarAhead(key, text, date))
            {
                return true;
            }

            date = DateTime.MinValue;
            return false;
        }

        ReportDamaged(key, text, "a date");
        return false;
    }

    private bool ParseDate(string key, string text, out DateTime date)
    {
        if (parsedDates.TryGetValue(key, out var parsed) && string.Equals(parsed.Text, text, StringComparison.Ordinal))
        {
            date = parsed.Date;
            return true;
        }

        if (DateTime.TryParseExact(text, DateTimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out date)
            || DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out date))
        {
            parsedDates[key] = (text, date);
            return true;
        }

        return false;
    }

    private void WriteDate(string key, DateTime date, bool onlyInMemory = false)
        => SetStringValue(key, date.ToString(DateTimeFormat, CultureInfo.InvariantCulture), onlyInMemory);

    /// <summary>
    /// Today's count of a daily counter kept as two comma-separated fields; an earlier day's count is 0. A stamp
    /// later than today means the clock was moved back: that day's count still holds, so turning the clock back
    /// and forth never opens a fresh day.
    /// </summary>
    private int ReadDailyCount(string key, int stampField, int countField) =>
        TryReadDailyCounter(key, stampField, countField, out var stamp, out var count) && string.CompareOrdinal(stamp, Today) >= 0 ? count : 0;

    /// <summary>The day a counter write is stamped with: today, or the counter's own later day when the clock went back.</summary>
    private string DailyStampFor(string key, int stampField, int countField) =>
        TryReadDailyCounter(key, stampField, countField, out var stamp, out _) && string.CompareOrdinal(stamp, Today) > 0 ? stamp : Today;

    private bool TryReadDailyCounter(string key, int stampField, int countField, out string stamp, out int count)
    {
        stamp = string.Empty;
        count = 0;
        var text = GetStringValue(key);
        if (string.IsNullOrEmpty(text))
        {
            return false;
        }

        var fields = text.Split(',');
        if (fields.Length != 2
            || !DateTime.TryParseExact(fields[stampField], DayStampFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out _)
            || !int.TryParse(fields[countField], NumberStyles.Integer, CultureInfo.InvariantCulture, out count))
        {
            ReportDamaged(key, text, "a day stamp and a count");
            count = 0;
            return false;
        }

        stamp = fields[stampField];
        return true;
    }

    private List<T>? ReadIdList<T>(string key)
        where T : IParsable<T>
    {
        var text = GetStringValue(key);
        if (text is null)
        {
            return null;
        }

        var ids = new List<T>();
        foreach (var piece in text.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            if (T.TryParse(piece, CultureInfo.InvariantCulture, out var id))
            {
                ids.Add(id);
            }
            else
            {
                ReportDamaged(key, text, "a list of ids");
            }
        }

        return ids;
    }

    /// <summary>Whether the comma list under <paramref name="key"/> holds <paramref name="id"/>: every customer who comes asks it.</summary>
    private bool IdListContains<T>(string key, T id)
        where T : ISpanParsable<T>, IEquatable<T> =>
        FindListedId<T, T>(key, id, static (_, wanted, listed) => listed.Equals(wanted), out _);

    /// <summary>
    /// Walks the comma list under <paramref name="key"/> as <see cref="ReadIdList"/> reads it (a damaged piece is reported
    /// and passed over) but without making the list, until an id <paramref name="match"/>es; false when none does.
    /// <paramref name="any"/> tells whether an id was read at all.
    /// </summary>
    private bool FindListedId<T, TState>(string key, TState state, Func<PersistentDataComponent, TState, T, bool> match, out bool any)
        where T : ISpanParsable<T>
    {
        any = false;
        var text = GetStringValue(key);
        if (text is null)
        {
            return false;
        }

        foreach (var range in text.AsSpan().Split(','))
        {
            var piece = text.AsSpan()[range];
            if (piece.IsEmpty)
            {
                continue;
            }

            if (!T.TryParse(piece, CultureInfo.InvariantCulture, out var listed))
            {
                ReportDamaged(key, text, "a list of ids");
                continue;
            }

            any = true;
            if (match(this, state, listed))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Appends <paramref name="id"/> to a comma list unless its text is already there. Every customer who comes is
    /// appended, nearly always one already listed: that case makes no text.
    /// </summary>
    private void AppendToIdList(string key, long id)
    {
        var text = GetStringValue(key);
        Span<char> idText = stackalloc char[20];
        id.TryFormat(idText, out var length, default, CultureInfo.InvariantCulture);
        idText = idText[..length];
        if (string.IsNullOrEmpty(text))
        {
            SetStringValue(key, new string(idText));
        }
        else if (!ListsText(text, idText))
        {
            SetStringValue(key, string.Concat(text, ",", idText));
        }
    }

    private static bool ListsText(string list, ReadOnlySpan<char> piece)
    {
        foreach (var range in list.AsSpan().Split(','))
        {
            if (list.AsSpan()[range].SequenceEqual(piece))
            {
                return true;
            }
        }

        return false;
    }
}
