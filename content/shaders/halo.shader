// Round glows that face the camera. Each is four vertices at one point; uv is the corner, uv2 the radius and the drift.
@property _EnvBright 1

@shader "Scenery/Halo" queue=2950
@pass blend=add cull=off

@varying vec3 vColor
@varying vec2 vCorner

@vertex
uniform float _EnvBright;

void main() {
    vec3 world = worldPosition();
    float radius = aExtra2.x, drift = aExtra2.y;
    vec3 wander = sin(uTime.x * vec3(0.31, 0.83, 0.43) + world.zxx * 7.0);
    world += wander * vec3(1.0, 0.4, 1.0) * drift + normalize(uCameraPosition - world) * radius * 0.5;
    vec3 right = normalize(vec3(uCameraForward.z, 0.0, -uCameraForward.x + 1e-5));
    gl_Position = toClip(world + (right * aUv.x + cross(uCameraForward, right) * aUv.y) * radius);

    float fog = dot(world - uCameraPosition, uCameraForward) * uFogRange.x + uFogRange.y;
    float flicker = 1.0 + (0.06 + drift) * sin(uTime.x * (7.0 - 7.5 * drift) + aPosition.z * 11.0);
    vColor = aColor.rgb * (flicker * _EnvBright * clamp(1.0 - fog, 0.0, 1.0));
    vCorner = aUv;
}

@fragment
void main() {
    float share = max(0.0, 1.0 - length(vCorner));
    fragColor = vec4(vColor * (share * share * 1.6), 1.0);
}
