{ "strMsg": "", "bIsBlockApp": false, "bIsWhite": false }
