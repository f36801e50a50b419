namespace Vorla;

/// <summary>The cell separator of a sheet in text form.</summary>
public enum CsvType
{
    Csv,
    Tsv,
}
