namespace Vantor.Client.Tests.Tips;

public class ToastPlaceTests
{
    // On a screen 1,000 high, a stack 60 high over a page whose controls leave a short list between them, its rows of
    // texts too close together for the stack to stand between them.
    public static TheoryData<string, (float, float)[], (float, float)[], float> ShortLists =>
        new()
        {
            {
                "80 between the controls above and below it: 2 clear of the one below",
                [(-500, 20), (100, 500)],
                [(25, 55), (60, 95)],
                22
            },
            {
                "80 between them, over the middle: 2 clear of the one above",
                [(-500, -100), (-20, 500)],
                [(-95, -60), (-55, -25)],
                -82
            },
            {
                "room for the whole gap from the controls: where it covers the least of the rows",
                [(-500, 20), (140, 500)],
                [(25, 55), (60, 95), (100, 135)],
                64
            },
        };

    [Theory, MemberData(nameof(ShortLists))]
    public void OverAShortListTheStackCoversTheRowsAloneWhereItCan(
        string what,
        (float, float)[] controls,
        (float, float)[] listed,
        float bottom
    ) => Assert.Equal((what, bottom), (what, ToastPlace.Bottom(1000, 60, controls, [], listed: listed)));
}
