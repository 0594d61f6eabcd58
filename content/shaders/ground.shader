// Ground tiles as they are painted: the vertex colour's r, g and b weigh three ground tints, and its a fades them.
@property _Color 1 1 1 1
@property _ColorA 0.42 0.58 0.34 1
@property _ColorB 0.80 0.70 0.50 1
@property _ColorC 0.52 0.53 0.58 1

@shader "Ground/Triple"
@pass lit

@shader "Ground/Triple (Alpha)" queue=3000
@pass lit blend=alpha FADE

// The weights themselves, as colours.
@shader "Ground/Triple (Reveal)"
@pass lit REVEAL

@varying vec4 vColor

@vertex
uniform vec4 _Color;
uniform vec4 _ColorA;
uniform vec4 _ColorB;
uniform vec4 _ColorC;

void main() {
    vec3 world = worldPosition();
    gl_Position = toClip(world);
#ifdef REVEAL
    vec3 albedo = aColor.rgb;
#else
    vec3 albedo = aColor.r * _ColorA.rgb + aColor.g * _ColorB.rgb + aColor.b * _ColorC.rgb;
#endif
    vec3 sun = uLightColor * max(0.0, dot(worldNormal(), uToLight));
    vColor = vec4(albedo * _Color.rgb * (uAmbient + sun), aColor.a);
}

@fragment
void main() {
    fragColor = vec4(vColor.rgb, 1.0);
#ifdef FADE
    fragColor.a = vColor.a;
#endif
}
