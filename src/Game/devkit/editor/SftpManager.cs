using Strideform.Engine.Hosting;

namespace Brisklane.Devkit;

/// <summary>
/// Where an upload client would send builds. Hosts, accounts and passwords are deployment settings, empty unless set, and
/// never logged or shown; nothing in the game reads them.
/// </summary>
public static class SftpManager
{
    public static string _sftpHost => App.Deployment("STRIDEFORM_SFTP_HOST");
    public static int _sftpPort => int.TryParse(App.Deployment("STRIDEFORM_SFTP_PORT"), out var port) ? port : 22;
    public static string _sftpIdentifier => App.Deployment("STRIDEFORM_SFTP_USER");
    public static string _sftpPassword => App.Deployment("STRIDEFORM_SFTP_PASSWORD");
    public static string _sftpHost2 => App.Deployment("STRIDEFORM_SFTP_HOST_2");
    public static string _host2RootDirectory => App.Deployment("STRIDEFORM_SFTP_ROOT_2");
    public static string _sftpIdentifier2 => App.Deployment("STRIDEFORM_SFTP_USER_2");
    public static string _sftpPassword2 => App.Deployment("STRIDEFORM_SFTP_PASSWORD_2");
}
