// Put in front of both stages: what the engine knows of the camera, the light and the frame.
uniform vec3 uCameraPosition;
uniform vec3 uCameraForward;
uniform vec2 uTargetSize;
uniform vec2 uTime; // scaled, unscaled
uniform vec3 uToLight;
uniform vec3 uLightColor;
uniform vec3 uAmbient;
uniform vec3 uFogColor;
uniform vec2 uFogRange; // fog = depth * x + y
