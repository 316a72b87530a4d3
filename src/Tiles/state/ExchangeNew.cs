namespace Tiles.State;

/// <summary>A cash-out order tier and, once ordered, its order record.</summary>
public struct ExchangeNew
{
    public int index;
    public float dollor;
    public int videoNum;
    public int videoNum2;
    public int downDayNum;
    public string? recordTime;
    public int recordId;
    public int status;
    public int curVideoNum;
}
