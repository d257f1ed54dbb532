namespace Lanternmoor.Game.Legacy;

/// <summary>The state of one match-three cell; absent and factory cells keep theirs for the whole level.</summary>
public enum TypeOfCell
{
    Cell_None = -1,
    Cell_Absent = 0,
    Cell_Emty = 1,
    Cell_In_Action = 2,
    Cell_Factory = 3,
    Cell_Full = 4,
    Cell_Virtual_Hold = 5,
    Cell_Virtual_Hold_Matching = 6,
    Cell_Ore = 7,
}
