namespace Triform.Game.Core;

/// <summary>
/// The chapters and the progress values that mark their stages. Progress is compared exactly as
/// the 32-bit float the stage writers store: 33.33 is 33.33000183105469, and 33.3 is no stage at all.
/// </summary>
public static class ChapterStages
{
    public const int FirstLevel = 0;
    public const int Car = 1;
    public const int Bike = 2;
    public const int Robot = 3;
    public const int Boss = 4;

    /// <summary>Nothing done yet: the chapter opens its assembly.</summary>
    public const float Start = 0f;

    /// <summary>Assembled: the chapter opens its driving level.</summary>
    public const float Assembled = 33.33f;

    /// <summary>Driven: the chapter opens its repair or disassembly.</summary>
    public const float Driven = 66.66f;

    /// <summary>Finished: the chapter starts over at its assembly.</summary>
    public const float Done = 100f;
}
