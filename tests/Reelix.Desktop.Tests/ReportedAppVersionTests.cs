namespace Reelix.Desktop.Tests;

public sealed class ReportedAppVersionTests
{
    [Theory]
    [InlineData("1.4.0", "1.4.0")]
    [InlineData("v2.0-14-g8d74eb3-dirty", "2.0")]
    [InlineData(" 3.1.2\n", "3.1.2")]
    public void The_numeric_part_of_the_version_name_is_reported(string versionName, string reported) =>
        Assert.Equal(reported, ReportedAppVersion.From(versionName));

    [Theory]
    [InlineData("8d74eb3")]
    [InlineData("no version")]
    [InlineData("")]
    public void A_name_without_a_version_number_reports_the_program_version_in_the_published_form(string versionName) =>
        Assert.Matches(@"\A[0-9]+\.[0-9]+\.[0-9]+\z", ReportedAppVersion.From(versionName));
}
