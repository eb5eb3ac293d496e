using System.Collections;

namespace Aerolyn.Game.Services.Ads;

/// <summary>
/// One group of a waterfall: ad-unit ids in order and the position of the one to ask next. Blank ids are left
/// out; duplicates stay.
/// </summary>
public class AdUnitWaterfall : IReadOnlyList<string>
{
    private readonly List<string> _adUnits = [];
    private int _currentIndex;

    public AdUnitWaterfall(params string[] adUnits) => SetAdUnits(adUnits);

    public AdUnitWaterfall(IEnumerable<string>? adUnits) => SetAdUnits(adUnits);

    public virtual string this[int index] => _adUnits[index];

    public virtual int Count => _adUnits.Count;

    /// <summary>The id at the position, or none past the end.</summary>
    public string? Current => _currentIndex < _adUnits.Count ? _adUnits[_currentIndex] : null;

    public int CurrentIndex => _currentIndex;

    public void SetAdUnits(IEnumerable<string>? adUnits)
    {
        _adUnits.Clear();
        _currentIndex = 0;
        if (adUnits is null)
        {
            return;
        }

        foreach (string id in adUnits)
        {
            if (!string.IsNullOrWhiteSpace(id))
            {
                _adUnits.Add(id);
            }
        }
    }

    /// <summary>On to the next id; false when that wrapped back to the first.</summary>
    public bool MoveNext()
    {
        _currentIndex++;
        if (_currentIndex >= _adUnits.Count)
        {
            _currentIndex = 0;
            return false;
        }

        return true;
    }

    public void MoveToFirst() => _currentIndex = 0;

    /// <summary>The position of the first id the predicate accepts, or the first.</summary>
    public void MoveToFirstReady(Func<string, bool> readinessPredicate)
    {
        ArgumentNullException.ThrowIfNull(readinessPredicate);
        _currentIndex = Math.Max(0, _adUnits.FindIndex(id => readinessPredicate(id)));
    }

    /// <summary>Whether the id's first place is the last one.</summary>
    public bool IsLast(string? adUnit) => _adUnits.IndexOf(adUnit!) + 1 == _adUnits.Count;

    public bool Contains(string? adUnit) => adUnit is not null && _adUnits.Contains(adUnit, StringComparer.Ordinal);

    public virtual IEnumerator<string> GetEnumerator() => _adUnits.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
